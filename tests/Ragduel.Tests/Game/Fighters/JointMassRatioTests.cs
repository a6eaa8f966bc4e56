using Ragduel.Engine;
using Ragduel.Game.Weapons;
using Ragduel.Tests.Game.Weapons;

namespace Ragduel.Tests.Game.Fighters;

/// <summary>
/// Every joint of an armed fighter joins two bodies of masses the solver can hold together: a body far lighter than
/// the one it hangs from is thrown about by every correction of the joint and lets it open.
/// </summary>
public class JointMassRatioTests
{
    /// <summary>The heaviest-to-lightest ratio across one joint that the solver's iterations still close.</summary>
    private const float MaxRatio = 10f;

    public static TheoryData<int> Weapons()
    {
        var data = new TheoryData<int>();
        foreach (var weapon in WeaponCatalog.Standard.Definitions) data.Add(weapon.Number);
        return data;
    }

    /// <summary>The joints between two moving bodies whose masses differ by more than <paramref name="bound"/>, by name.</summary>
    internal static IReadOnlyList<string> Offenders(World world, float bound)
    {
        var offenders = new List<string>();
        foreach (var joint in world.FindObjectsOfType<Joint2D>())
        {
            var own = joint.GameObject.GetComponent<Rigidbody2D>();
            var other = joint.ConnectedBody;
            if (own is null || other is null) continue;
            if (own.BodyType != RigidbodyType2D.Dynamic || other.BodyType != RigidbodyType2D.Dynamic) continue;
            float ratio = MathF.Max(own.Mass, other.Mass) / MathF.Min(own.Mass, other.Mass);
            if (ratio > bound)
                offenders.Add($"{own.GameObject.Name} ({own.Mass} kg) on {other.GameObject.Name} ({other.Mass} kg): {ratio:F1}:1");
        }
        return offenders;
    }

    [Theory]
    [MemberData(nameof(Weapons))]
    public void EveryJoint_OfAnArmedFighter_JoinsMassesTheSolverHolds(int weapon)
    {
        var fighter = new WeaponOnFighter(weapon);
        fighter.World.StepFrame(); // the joints of the hand-out are made at start

        Assert.NotEmpty(fighter.World.FindObjectsOfType<HingeJoint2D>());
        Assert.Empty(Offenders(fighter.World, MaxRatio));
    }

    [Fact]
    public void Offenders_NameALightPartOnAHeavyOne()
    {
        var fighter = new WeaponOnFighter(1);
        fighter.World.StepFrame();
        fighter.Rig.Hand.GetComponent<Rigidbody2D>()!.Mass = 20f;

        var offenders = Offenders(fighter.World, MaxRatio);

        Assert.Contains(offenders, o => o.StartsWith("main 2 (20 kg) on bras 2", StringComparison.Ordinal));
    }
}
