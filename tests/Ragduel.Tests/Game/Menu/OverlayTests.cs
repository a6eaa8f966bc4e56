/*
 * Steps a single overlay object in a small world and compares its sprite's alpha after each step
 * with a worked sequence. Spawn builds the object, Alphas runs the steps and Near compares with a
 * tolerance. Enabling an overlay arms its climb, while its start step, which runs once, can cancel
 * it; that is why first and later activations are tested separately.
 */
using Ragduel.Engine;
using Ragduel.Game;

namespace Ragduel.Tests.Game.Menu;

/// <summary>The fade and flash overlays: their alpha from step to step, and the enable step that runs before the start step.</summary>
public class OverlayTests
{
    /// <summary>
    /// The fields and the active flag are set before the object enters the world, so the overlay's
    /// first enable and start already see them. The sprite's tint is not black, which shows whether
    /// an overlay replaces the colour or just its alpha.
    /// </summary>
    private static (World World, GameObject Go, T Overlay) Spawn<T>(Action<T> setUp, bool active = true) where T : Behaviour, new()
    {
        var world = TestWorlds.Create();
        var go = new GameObject("overlay");
        go.AddComponent<SpriteRenderer>().Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        var overlay = go.AddComponent<T>();
        setUp(overlay);
        go.SetActive(active);
        world.Spawn(go);
        return (world, go, overlay);
    }

    /// <summary>
    /// Reads the alpha after each step, so the first entry is the result of one step and not the
    /// starting value.
    /// </summary>
    private static float[] Alphas(World world, GameObject go, int steps)
    {
        var sprite = go.GetComponent<SpriteRenderer>()!;
        var list = new float[steps];
        for (int i = 0; i < steps; i++) { world.StepFrame(); list[i] = sprite.Color.A; }
        return list;
    }

    [Fact]
    public void Fade_FirstActivation_StartsClearing_BecauseStartRunsAfterEnable()
    {
        var (world, go, fade) = Spawn<TransisionScene>(f => { f.Transparent = 0.5f; f.SpeedTrans = 0.2f; });
        var alphas = Alphas(world, go, 4);
        Assert.False(fade.Transition);
        // 0.5 falls by 0.2 a step to 0.3 and 0.1, then stops at 0 instead of going negative.
        Assert.Equal(new[] { 0.3f, 0.1f, 0f, 0f }, alphas, new Near());
        Assert.Equal(new Color(0, 0, 0, 0), go.GetComponent<SpriteRenderer>()!.Color);
    }

    [Fact]
    public void Fade_ActivatedAgain_FadesToOpaqueBlack_AndHolds()
    {
        var (world, go, fade) = Spawn<TransisionScene>(f => { f.Transparent = 0f; f.SpeedTrans = 0.3f; });
        // This step uses up the start, so the activation below runs the enable alone and the climb
        // stays armed.
        world.StepFrame();
        go.SetActive(false);
        go.SetActive(true);
        Assert.True(fade.Transition);
        // The fourth step would give 1.2 and is held at 1.
        Assert.Equal(new[] { 0.3f, 0.6f, 0.9f, 1f, 1f }, Alphas(world, go, 5), new Near());
        Assert.Equal(Color.Black, go.GetComponent<SpriteRenderer>()!.Color);
    }

    [Fact]
    public void Flash_ClimbsByItsSpeed_TurnsBackBelow09_AndFadesOut()
    {
        var (world, go, flash) = Spawn<transitionInScene>(f => { f.SpeedTrans = 0.1f; f.OneTime = false; }, active: false);
        // First activation of a flash that is not one-time: the start step clears the climb; force it as a later activation does.
        go.SetActive(true);
        world.StepFrame();
        go.SetActive(false);
        go.SetActive(true);
        flash.Transparent = 0f;
        // Twenty steps leave room for a climb of up to nine steps of 0.1 and a fall as long.
        var alphas = Alphas(world, go, 20);
        int peak = Array.IndexOf(alphas, alphas.Max());
        Assert.Equal(new[] { 0.1f, 0.2f, 0.3f }, alphas.Take(3), new Near());
        Assert.InRange(alphas.Max(), 0.79f, 0.9f);
        for (int i = 1; i <= peak; i++) Assert.Equal(alphas[i - 1] + 0.1f, alphas[i], 4);
        // The fall is checked for direction alone, so a last step cut short at 0 passes.
        for (int i = peak + 1; i < alphas.Length; i++) Assert.True(alphas[i] <= alphas[i - 1]);
        Assert.Equal(0f, alphas[^1]);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), go.GetComponent<SpriteRenderer>()!.Color);
    }

    [Fact]
    public void Flash_FirstActivation_WithAStartingAlpha_FadesOut()
    {
        var (world, go, flash) = Spawn<transitionInScene>(f => { f.SpeedTrans = 0.25f; f.Transparent = 0.5f; });
        // Still true here because the start waits for the first step, which then clears it and
        // takes 0.5 down to 0.25.
        Assert.True(flash.Transition);
        Assert.Equal(new[] { 0.25f, 0f, 0f }, Alphas(world, go, 3), new Near());
        Assert.False(flash.Transition);
    }

    [Fact]
    public void Flash_OneTime_ClimbsToOpaque_AndStays()
    {
        var (world, go, flash) = Spawn<transitionInScene>(f => { f.SpeedTrans = 0.3f; f.OneTime = true; });
        Assert.Equal(new[] { 0.3f, 0.6f, 0.9f, 1f, 1f, 1f }, Alphas(world, go, 6), new Near());
        Assert.True(flash.Transition);
    }

    [Fact]
    public void AutoHide_PutsAClearFadeAway_SoThatTheNextActivationFadesIn()
    {
        var (world, go, fade) = Spawn<TransisionScene>(f => { f.Transparent = 0.1f; f.SpeedTrans = 0.1f; });
        go.AddComponent<OverlayAutoHide>().fade = fade;
        // The fade loses its whole 0.1 in the first step; by the end of the second the object has
        // been hidden.
        world.StepFrame();
        world.StepFrame();
        Assert.False(go.ActiveSelf);
        // The start has already run, so this enable arms a climb from 0; one step brings 0.1, and
        // the object must not be hidden again meanwhile.
        go.SetActive(true);
        world.StepFrame();
        Assert.True(go.ActiveSelf);
        Assert.Equal(0.1f, fade.Transparent, 4);
    }

    private sealed class Near : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-4f;
        /// <summary>
        /// Values within a tolerance can't be given matching hashes in general, so all share one
        /// and Equals decides.
        /// </summary>
        public int GetHashCode(float v) => 0;
    }
}
