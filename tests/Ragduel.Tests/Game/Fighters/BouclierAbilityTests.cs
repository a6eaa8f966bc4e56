/*
 * Checks how the shield bubble grows, when it reports being nearly full size, and that
 * reactivating it starts it over. Build sets the scale, limits and active state before spawning,
 * since the ability takes its base size from the object's own scale. Tests then advance frame by
 * frame, each adding growFactor until sizeMax is passed.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Fighters;

namespace Ragduel.Tests.Game.Fighters;

public class BouclierAbilityTests
{
    private static (World World, GameObject Bubble, BouclierAbility Ability) Build(bool startActive)
    {
        var world = TestWorlds.Create();
        var bubble = new GameObject("Shield");
        bubble.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        var ability = bubble.AddComponent<BouclierAbility>();
        ability.sizeMax = 3f;
        ability.growFactor = 0.5f;
        if (!startActive) bubble.SetActive(false);
        world.Spawn(bubble);
        return (world, bubble, ability);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Bubble_StartsFromTheTemplateScale_AndGrowsToItsMaximum(bool startActive)
    {
        var (world, bubble, ability) = Build(startActive);
        if (!startActive) bubble.SetActive(true);
        Assert.Equal(0.8f, ability.baseSize);
        Assert.Equal(0.8f, bubble.Transform.LocalScale.X);
        var sizes = new List<float>();
        for (int i = 0; i < 8; i++) { world.StepFrame(); sizes.Add(ability.size); }
        // Growth adds 0.5 while the size is below 3, so 2.8 still grows and the bubble settles at
        // 3.3, one partial step over sizeMax.
        Assert.Equal(new[] { 1.3f, 1.8f, 2.3f, 2.8f, 3.3f, 3.3f, 3.3f, 3.3f }, sizes.Select(s => MathF.Round(s, 3)));
        Assert.Equal(new Vector3(3.3f, 3.3f, 3.3f), bubble.Transform.LocalScale);
        Assert.True(ability.reachMaxSize);
    }

    [Fact]
    public void Reactivation_RestartsFromTheBaseSize()
    {
        var (world, bubble, ability) = Build(true);
        for (int i = 0; i < 3; i++) world.StepFrame();
        ability.attackedShield = true;
        bubble.SetActive(false);
        bubble.SetActive(true);
        // Switching the object off and on puts the size back to 0.8 and clears both flags,
        // including the attackedShield set by hand above.
        Assert.Equal((0.8f, false, false), (ability.size, ability.attackedShield, ability.reachMaxSize));
    }

    [Fact]
    public void ReachMaxSize_IsSetOnlyPastFiveSixthsOfTheMaximum()
    {
        var (world, _, ability) = Build(true);
        world.StepFrame();
        world.StepFrame();
        // The threshold is 5/6 of sizeMax: 3 * 5 / 6 = 2.5. Three frames give 0.8 + 3 * 0.5 = 2.3,
        // and the fourth gives 2.8.
        world.StepFrame(); // 2.3 < 2.5
        Assert.False(ability.reachMaxSize);
        world.StepFrame(); // 2.8
        Assert.True(ability.reachMaxSize);
    }
}
