/*
 * Checks the extra objects of weapons 27, 30 and 29, such as the pickaxe's thrown TNT, at two
 * levels. The first test starts a whole headless duel and looks the extras up by name, so it
 * covers which side receives them and that they begin inactive. The second puts one weapon on a
 * fighter through WeaponOnFighter, takes an extra from the weapon's behaviour, throws it out of
 * the arena and waits for it to be put away. Duels and Lost supply the cases for the two tests.
 */
using System.Numerics;
using Ragduel.Desktop.CommandLine;
using Ragduel.Desktop.Headless;
using Ragduel.Desktop.Hosting;
using Ragduel.Engine;
using Ragduel.Game.Weapons.IronHands;
using Ragduel.Game.Weapons.PaintBrushes;
using Ragduel.Game.Weapons.Pickaxes;
using Ragduel.Game.Weapons.Throwing;
using Ragduel.Tests.Headless;
using Ragduel.Game.Arena;

namespace Ragduel.Tests.Game.Weapons.Tools;

/// <summary>The pickaxe's, the paintbrush's and the iron hand's extras in the fight scene, and their way back when lost.</summary>
public sealed class ToolHandOutTests
{
    /// <summary>The extras of each weapon, by the names they take on the blue and the red side.</summary>
    private static readonly Dictionary<int, (string Blue, string Red)[]> Extras = new()
    {
        [27] = new[] { ("PiocheBleu Tnt", "PiocheRouge Tnt"), ("PiocheBleu Rocher", "PiocheRouge Rocher"), ("PiocheBleu Piston", "PiocheRouge Piston") },
        [30] = new[] { ("EncreBleu", "EncreRouge"), ("EncreBleu bloc 1", "EncreRouge bloc 1"), ("EncreBleu bloc 4", "EncreRouge bloc 4") },
        [29] = new[] { ("FlammeEffect 1", "FlammeEffect 2"), ("Laser 1", "Laser 2") },
    };

    /// <summary>
    /// Gives nine duels, three for each weapon: held by blue only, by red only, and by both. Weapon
    /// 1 is the opponent in the one-sided cases because it has no entry in Extras, so nothing of
    /// its own can be mistaken for an extra.
    /// </summary>
    public static TheoryData<int, int> Duels()
    {
        var cases = new TheoryData<int, int>();
        foreach (int weapon in new[] { 27, 30, 29 })
        {
            cases.Add(weapon, 1);
            cases.Add(1, weapon);
            cases.Add(weapon, weapon);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Duels))]
    public void TheExtras_ExistPutAway_OnlyForTheSideThatHoldsTheWeapon(int blue, int red)
    {
        var world = DuelRunnerTests.DuelWorld(new LaunchOptions { Map = 0, Seed = 5, BlueWeapon = blue, RedWeapon = red }, out _);
        HeadlessRunner.RunFrames(world, IdleFrameInput.Instance, null, 3);
        // All three weapons' names are checked in every duel, not just those in play. In the duel
        // (27, 1), "PiocheBleu Tnt" must be found once, while "PiocheRouge Tnt" and all names of
        // 30 and 29 must be found zero times.
        foreach (var (weapon, names) in Extras)
            foreach (var (blueName, redName) in names)
                foreach (var (name, holds) in new[] { (blueName, blue == weapon), (redName, red == weapon) })
                {
                    // Inactive objects have to be included, since an extra that is correctly put
                    // away would otherwise count as missing. The exact count also catches an extra
                    // that was handed out twice.
                    var found = world.FindAll(name, includeInactive: true);
                    Assert.True((holds ? 1 : 0) == found.Count, $"{name}: {found.Count} in a duel of {blue} and {red}");
                    if (holds) Assert.False(found[0].ActiveSelf, $"{name} must start put away");
                }
    }

    /// <summary>Each thrown, dropped or set object of the three weapons, by weapon and a way to reach it.</summary>
    public static TheoryData<int, string> Lost() => new()
    {
        { 27, "tnt" }, { 27, "rock" }, { 27, "piston" }, { 30, "blob" }, { 30, "block" }, { 29, "puff" }, { 29, "laser" },
    };

    [Theory]
    [MemberData(nameof(Lost))]
    public void AnObjectThatLeavesTheArena_GoesBackToItsWeapon(int weapon, string which)
    {
        var f = new WeaponOnFighter(weapon);
        // One idle frame runs before the weapon's references are read, because the null-forgiving
        // reads below need them to be filled in.
        f.Step(Vector2.Zero, touching: false);
        // The last arm stands for "laser", so a new key in Lost needs its own arm above it or it
        // would silently test the laser.
        GameObject thing = which switch
        {
            "tnt" => f.Behaviour<Pioche>().Tnt!,
            "rock" => f.Behaviour<Pioche>().Rock!,
            "piston" => f.Behaviour<Pioche>().Piston!,
            "blob" => f.Behaviour<Pinceau>().Encre!,
            "block" => f.Behaviour<Pinceau>().Encre!.GetComponent<Encre>()!.Solid[0]!,
            "puff" => f.Behaviour<IronHand>().FlammeEffect!,
            _ => f.Behaviour<IronHand>().Laser!,
        };
        // The extra starts put away, so it is switched on first; otherwise the final assertion
        // would hold without anything having been brought back.
        thing.SetActive(true);
        // Twenty units past both the side and the lower limit, so the place is outside on either
        // axis.
        var far = new Vector2(ArenaReach.Side + 20f, -ArenaReach.Below - 20f);
        thing.Transform.Position = new Vector3(far, 0f);
        // An extra with a body has the body moved too, so that transform and physics agree on the
        // far position; one without a body is moved by its transform alone.
        if (thing.GetComponent<Rigidbody2D>() is { } body) body.Position = far;
        f.Steps(3, Vector2.Zero, touching: false);
        Assert.False(thing.ActiveSelf, $"{thing.Name} is still out at {thing.Transform.Position}");
    }
}
