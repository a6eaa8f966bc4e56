namespace Ragduel.Game.Scenes;

/// <summary>
/// The fighter template's values: proportions in world units (feet on y = 0), masses in kilograms, angles in degrees,
/// speeds in units or degrees per second. Chosen so that a fighter stands, walks, jumps and raises its shield.
/// </summary>
public static class FighterTuning
{
    // Proportions (blue fighter, facing +x; the red one is the mirror image).
    public const float StartX = 4f;
    public const float FootLength = 0.42f, FootHeight = 0.16f, FootForward = 0.1f;
    public const float AnkleY = 0.2f, KneeY = 0.95f, HipY = 1.7f, WaistY = 2.25f, NeckY = 2.95f, ShoulderY = 2.85f;
    public const float HeadRadius = 0.3f;
    public const float LegWidth = 0.17f, ArmWidth = 0.14f, HipsWidth = 0.3f, ChestWidth = 0.34f;
    public const float HandRadius = 0.09f;

    // Masses: about 32 kg in all, so that the jump impulse of 175 lifts the torso by about three units.
    public const float HeadMass = 2.1f, ChestMass = 7f, HipsMass = 7f;
    public const float UpperArmMass = 1.4f, ForearmMass = 1.05f, HandMass = 0.9f;
    public const float ThighMass = 2.1f, ShinMass = 1.4f, FootMass = 1.05f;
    /// <summary>The driver's own body, a point riding on the hand so that the computer steers from the arm end; an eighth of
    /// the hand, since a body much lighter than the one it hangs from is flung about by the hinge's corrections.</summary>
    public const float DriverMass = 0.11f;
    /// <summary>The weapon arm is weightless: held by the driver, it stays where the stick leaves it instead of sagging.</summary>
    public const float WeaponArmGravity = 0f;

    // Joint ranges (symmetric ones need no mirroring).
    public const float NeckLimit = 30f, WaistLimit = 25f, ElbowLimit = 140f, WristLimit = 60f;
    /// <summary>Hip range: the walking cycle reverses at ±45°, so the range must reach beyond it.</summary>
    public const float HipLimit = 50f;
    /// <summary>Knee range for the blue fighter (the shin folds backward); mirrored for the red one.</summary>
    public const float KneeMin = -10f, KneeMax = 90f;
    public const float AnkleIdleLimit = 40f;

    // Drivers.
    /// <summary>Drag speed of the weapon hand; the fighter walks at about 2 units per second behind it.</summary>
    public const float ArmSpeed = 9f;
    /// <summary>Leg swing speed.</summary>
    public const float LegRevSpeed = 600f;
    /// <summary>Foot lift strength: the hips are moved up at this + 5.5 = 2 units per second while a foot touches the ground,
    /// enough to keep the fighter on its feet without hopping.</summary>
    public const float FootLift = -3.5f;

    // Shield bubble.
    public const int ShieldLifetime = 140;
    public const float ShieldSizeMax = 6f, ShieldGrowth = 0.45f, ShieldDiameter = 1f;

    public const float Friction = 0.8f;
    public const float OutlineWidth = 0.05f;
}
