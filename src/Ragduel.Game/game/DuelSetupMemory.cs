using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>
/// The last duel set-up, kept across launches: what the customisation screen held when "Go" started the fight (mode,
/// weapons, accessories, colours, outlines, map, computer level, health bars, handedness, same random weapon), under the
/// game's own keys ("ragduel.setup." first). The next launch's menu starts from it.
/// </summary>
/// <remarks>
/// A stored value outside its range (an edited or damaged file) is ignored and the choice keeps its default. The mode
/// is remembered as a duel against the computer or of two players; survival is entered from its own button each time.
/// </remarks>
public static class DuelSetupMemory
{
    private const string Prefix = "ragduel.setup.";

    /// <summary>One remembered choice: its key, its range, and how it is read from and written to the state holder.</summary>
    private sealed record Entry(string Key, int Min, Func<GameManager, int> Max, Func<GameManager, int> Read, Action<GameManager, int> Write)
    {
        public Entry(string key, int min, int max, Func<GameManager, int> read, Action<GameManager, int> write) : this(key, min, _ => max, read, write) { }
    }

    private static int Flag(bool value) => value ? 1 : 0;

    private static readonly Entry[] Entries =
    {
        new(Prefix + "one-player", 0, 1, g => Flag(g.OnePlayer), (g, v) => g.OnePlayer = v == 1),
        new(Prefix + "weapon-blue", 0, g => g.Weapons.Count, g => g.weaponB, (g, v) => g.weaponB = v),
        new(Prefix + "weapon-red", 0, g => g.Weapons.Count, g => g.weaponR, (g, v) => g.weaponR = v),
        new(Prefix + "accessory-blue", 0, AccessoryUnlocks.Count - 1, g => g.AccesorieB, (g, v) => g.AccesorieB = v),
        new(Prefix + "accessory-red", 0, AccessoryUnlocks.Count - 1, g => g.AccesorieR, (g, v) => g.AccesorieR = v),
        new(Prefix + "colour-blue", 0, SkinColourTable.Count - 1, g => g.player1Skin,
            (g, v) => { g.player1Skin = v; g.skinColor = SkinColourTable.Colours[v]; }),
        new(Prefix + "colour-red", 0, SkinColourTable.Count - 1, g => g.player2Skin,
            (g, v) => { g.player2Skin = v; g.skinColor2 = SkinColourTable.Colours[v]; }),
        new(Prefix + "outline-blue", 0, 1, g => Flag(g.Outline1), (g, v) => g.Outline1 = v == 1),
        new(Prefix + "outline-red", 0, 1, g => Flag(g.Outline2), (g, v) => g.Outline2 = v == 1),
        new(Prefix + "map", 0, ArenaTable.MapCount - 1, g => g.map, (g, v) => g.map = v),
        new(Prefix + "ai-level", 1, 9, g => g.AiLevel, (g, v) => g.AiLevel = v),
        new(Prefix + "health-bars", 0, 1, g => Flag(g.HealthBar), (g, v) => g.HealthBar = v == 1),
        new(Prefix + "left-handed", 0, 1, g => Flag(g.LeftUser), (g, v) => g.LeftUser = v == 1),
        new(Prefix + "same-random-weapon", 0, 1, g => Flag(g.RandomSameWeapon), (g, v) => g.RandomSameWeapon = v == 1),
    };

    /// <summary>Every key this writes.</summary>
    public static IEnumerable<string> Keys => Entries.Select(e => e.Key);

    /// <summary>Stores the set-up <paramref name="state"/> holds now.</summary>
    /// <remarks>Survival forces health bars on and the same random weapon off; a duel's own choice of them is kept.</remarks>
    public static void Save(GameManager state, PreferenceStore prefs)
    {
        foreach (var e in Entries)
        {
            if (state.Survival && (e.Key == Prefix + "health-bars" || e.Key == Prefix + "same-random-weapon" || e.Key == Prefix + "one-player")) continue;
            prefs.SetInt(e.Key, e.Read(state));
        }
    }

    /// <summary>Gives <paramref name="state"/> every stored choice that is within its range.</summary>
    public static void Restore(GameManager state, PreferenceStore prefs)
    {
        foreach (var e in Entries)
        {
            if (!prefs.HasKey(e.Key)) continue;
            int v = prefs.GetInt(e.Key, int.MinValue);
            if (v < e.Min || v > e.Max(state)) continue;
            e.Write(state, v);
        }
        state.player2Te = state.OnePlayer ? "AI Lv" + state.AiLevel : "Player 2";
    }
}
