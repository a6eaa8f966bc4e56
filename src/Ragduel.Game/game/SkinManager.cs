using Ragduel.Engine;
using Ragduel.Game.Markers;

namespace Ragduel.Game;

/// <summary>
/// The menu's lock bookkeeping: works out which accessories the unlock mask opens, and keeps each side's lock icon
/// over the accessory shown on that side while it is locked.
/// </summary>
/// <remarks>
/// Runs from the menu scene's start: <see cref="DataSkin"/> once after 0.1 s (the previews exist and the state holder
/// has read the mask by then), <see cref="activeSkin"/> every 0.2 s from 0.2 s on.
/// </remarks>
public sealed class SkinManager : Behaviour
{
    /// <summary>Every blue accessory marker, inactive ones included.</summary>
    public SkinBleu[] skinB = Array.Empty<SkinBleu>();
    /// <summary>Every red accessory marker, inactive ones included.</summary>
    public SkinRouge[] skinR = Array.Empty<SkinRouge>();
    public GameManager? Gmanaj;
    /// <summary>The unlock mask as copied at <see cref="DataSkin"/>.</summary>
    public int SkinMaskNumber;
    /// <summary>The largest power of two not above the mask.</summary>
    public int limitNumber;
    /// <summary>Index of the marker under examination.</summary>
    public int SkinAssetNumber;
    /// <summary>The lock icon "Verrou Bleu" over the blue accessory.</summary>
    public GameObject? VerrouBleu;
    /// <summary>The lock icon "Verrou Rouge" over the red accessory.</summary>
    public GameObject? VerrouRouge;

    /// <summary>Seconds after the start when the flags are worked out.</summary>
    public const float DataDelay = 0.1f;
    /// <summary>Seconds between two lock refreshes (and menu redraw requests).</summary>
    public const float RefreshInterval = 0.2f;

    protected override void Start()
    {
        Gmanaj = World.FindComponent<GameManager>("GameManager");
        Invoke(nameof(DataSkin), DataDelay);
        InvokeRepeating(nameof(activeSkin), RefreshInterval, RefreshInterval);
    }

    /// <summary>Collects the markers and sets <c>Accessible</c> on those whose bit the mask holds (never clears one).</summary>
    public void DataSkin()
    {
        SkinMaskNumber = Gmanaj?.SkinNumber ?? 0;
        skinB = World.FindObjectsOfType<SkinBleu>(includeInactive: true).ToArray();
        skinR = World.FindObjectsOfType<SkinRouge>(includeInactive: true).ToArray();
        limitNumber = LargestPowerOfTwoNotAbove(SkinMaskNumber);
        // Each list is walked to its own end: a side with fewer markers than the other is not read past its last one.
        for (int i = 0; i < Math.Max(skinB.Length, skinR.Length); i++)
        {
            SkinAssetNumber = i;
            CheckAvailableSkin();
        }
    }

    /// <summary>Marks the markers at <see cref="SkinAssetNumber"/> accessible when their bit is in the mask.</summary>
    public void CheckAvailableSkin()
    {
        int i = SkinAssetNumber;
        if (i < skinB.Length && MaskHolds(skinB[i].UnlockNum)) skinB[i].Accessible = true;
        if (i < skinR.Length && MaskHolds(skinR[i].UnlockNum)) skinR[i].Accessible = true;
    }

    /// <summary>Asks for a menu redraw and, on the customisation screen, shows each lock exactly over a locked accessory.</summary>
    public void activeSkin()
    {
        if (Gmanaj is null) return;
        Gmanaj.ResetMenuScreen = true;
        if (!Gmanaj.CharCustomize) return;
        foreach (var mark in skinB)
            if (Shown(mark)) VerrouBleu?.SetActive(!mark.Accessible);
        foreach (var mark in skinR)
            if (Shown(mark)) VerrouRouge?.SetActive(!mark.Accessible);
    }

    /// <summary>
    /// Decomposes the mask into powers of two from <see cref="limitNumber"/> down to 1 and reports whether 2^bit is
    /// one of them, which is whether the mask holds the bit.
    /// </summary>
    private bool MaskHolds(int bit)
    {
        if ((uint)bit > 30) return false;
        long wanted = 1L << bit;
        long remainder = SkinMaskNumber;
        for (long power = limitNumber; power >= 1; power /= 2)
        {
            if (power > remainder) continue;
            remainder -= power;
            if (power == wanted) return true;
        }
        return false;
    }

    /// <summary>1, 2, 4 ... doubled while the next value still fits in <paramref name="mask"/> (1 for a mask below 2).</summary>
    private static int LargestPowerOfTwoNotAbove(int mask)
    {
        long power = 1;
        while (power * 2 <= mask) power *= 2; // in long: doubling 2^30 must not wrap round
        return (int)power;
    }

    private static bool Shown(Component mark) => mark.GetComponent<SpriteRenderer>() is { IsActiveAndEnabled: true };
}
