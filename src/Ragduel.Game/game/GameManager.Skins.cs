using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Markers;

namespace Ragduel.Game;

public sealed partial class GameManager
{
    /// <summary>Where the new-accessory banner moves in survival: a local position in the banner's frame (reference pixels).</summary>
    public static readonly Vector2 SkinBannerSurvivalPosition = new(-150.24f, -116.44f);

    /// <summary>Seconds the new-accessory banner stays up in survival.</summary>
    public const float SkinBannerSurvivalSeconds = 2f;

    /// <summary>After a finished round: one chance in ten to unlock a random accessory bit (1..26) not owned yet.</summary>
    public void AddSkinRandom()
    {
        if (Random.Range(0, 10) != 1) return;
        int k = Random.Range(AccessoryUnlocks.RandomFirstBit, AccessoryUnlocks.RandomEndBit);
        if (!StoreUnlock(k, "New SKIN")) return;

        SkinWinAffiche = World.Find("SkinSuccess");
        if (SkinWinAffiche?.GetComponent<SpriteRenderer>() is { } banner) banner.Enabled = true;
        source = World.FindComponent<AudioSource>("SoundEffect") ?? source;
        source?.PlayOneShot(successSound, 1f);

        if (!Survival) return;
        if (SkinWinAffiche is not null)
        {
            var t = SkinWinAffiche.Transform;
            float depth = t.Position.Z;
            t.LocalPosition = new Vector3(SkinBannerSurvivalPosition, t.LocalPosition.Z);
            var p = t.Position;
            t.Position = new Vector3(p.X, p.Y, depth);
        }
        Invoke(nameof(desactivateSkin), SkinBannerSurvivalSeconds);
    }

    /// <summary>Hides the new-accessory banner of a survival run; a duel keeps it until the round's scene reloads.</summary>
    public void desactivateSkin()
    {
        // The fight scene answers to both of its names, so the banner is hidden whichever one the build list uses.
        if (!Survival || World.Scenes.ActiveSceneName != SceneNames.Fight) return;
        if (World.FindComponent<SpriteRenderer>("SkinSuccess") is { } banner) banner.Enabled = false;
    }

    /// <summary>
    /// The accessory a rewarded video would unlock: the last one shown on the side whose lock was touched
    /// (<see cref="BlueVerrou"/>), with that side's chosen colour; number -1 when no accessory of that side is shown.
    /// </summary>
    public (int Num, bool Red, Color Colour) AccessoryOnOffer()
    {
        bool red = !BlueVerrou;
        int num = -1;
        if (red)
        {
            foreach (var mark in World.FindObjectsOfType<SkinRouge>())
                if (mark.GetComponent<SpriteRenderer>() is { Enabled: true }) num = mark.num;
        }
        else
        {
            foreach (var mark in World.FindObjectsOfType<SkinBleu>())
                if (mark.GetComponent<SpriteRenderer>() is { Enabled: true }) num = mark.num;
        }
        return (num, red, red ? skinColor2 : skinColor);
    }

    /// <summary>
    /// The reward of a video watched to the end: unlocks the bit of the accessory shown on the side whose lock was
    /// touched (<see cref="BlueVerrou"/>), and marks every accessory of either side carrying that bit as accessible.
    /// </summary>
    public void RewardUnlockSkin()
    {
        World.Log.Info("VERROU");
        int k = BlueVerrou ? ShownBlueUnlockNum() : ShownRedUnlockNum();
        if (!StoreUnlock(k, "Skin déverrouillé")) return;
        foreach (var mark in World.FindObjectsOfType<SkinBleu>())
            if (mark.UnlockNum == k) mark.Accessible = true;
        foreach (var mark in World.FindObjectsOfType<SkinRouge>())
            if (mark.UnlockNum == k) mark.Accessible = true;
    }

    /// <summary>
    /// Adds bit <paramref name="k"/> to the stored mask unless it is owned, then reads the mask back from the store,
    /// so that memory holds exactly what was saved. Returns false (after one log line) when the bit was owned.
    /// </summary>
    private bool StoreUnlock(int k, string unlockedMessage)
    {
        if ((uint)k > 30) return false; // no accessory carries such a bit, and 2^k would not fit the mask
        if (AccessoryUnlocks.Owns(SkinNumber, k))
        {
            World.Log.Info("SKIN déja possédé");
            return false;
        }
        World.Log.Info(unlockedMessage);
        World.Prefs.SetInt("skin", SkinNumber + (1 << k));
        SkinNumber = World.Prefs.GetInt("skin", 1);
        return true;
    }

    /// <summary>The bit of the last active blue accessory whose sprite is shown; 1 when none is.</summary>
    private int ShownBlueUnlockNum()
    {
        int k = 1;
        foreach (var mark in World.FindObjectsOfType<SkinBleu>())
            if (mark.GetComponent<SpriteRenderer>() is { Enabled: true }) k = mark.UnlockNum;
        return k;
    }

    /// <summary>The bit of the last active red accessory whose sprite is shown; 1 when none is.</summary>
    private int ShownRedUnlockNum()
    {
        int k = 1;
        foreach (var mark in World.FindObjectsOfType<SkinRouge>())
            if (mark.GetComponent<SpriteRenderer>() is { Enabled: true }) k = mark.UnlockNum;
        return k;
    }
}
