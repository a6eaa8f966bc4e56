/*
 * Loads the sandbox scene into a fresh world and checks what it contains: camera, canvas, title,
 * hinge chain, trigger zones, and a run of frames without caught exceptions. The scene tests call
 * Load for a world of their own, so no test sees objects changed by another. The sound theory
 * needs no world and reads the samples of the two clips directly.
 */
using Ragduel.Engine;
using Ragduel.Game.Sandbox;

namespace Ragduel.Tests.Sandbox;

public sealed class SandboxSceneTests
{
    private static World Load()
    {
        var world = new World(new WorldOptions { LogSinks = Array.Empty<ILogSink>() });
        // The scene is loaded by name, so its definition has to be registered first.
        world.Scenes.Register(SandboxScene.Definition);
        world.LoadSceneNow(SandboxScene.Name);
        return world;
    }

    [Fact]
    public void Sandbox_HasAMainCameraCanvasAndTitle()
    {
        var world = Load();

        Assert.Equal("sandbox", world.Scenes.ActiveSceneName);
        var camera = world.MainCamera;
        Assert.NotNull(camera);
        Assert.Equal("Main Camera", camera!.GameObject.Name);
        Assert.InRange(camera.OrthographicSize, 6f, 8f);
        var canvas = world.FindObjectOfType<Canvas>()!;
        Assert.NotNull(canvas.GameObject.GetComponentInChildren<UiImage>());
        Assert.NotNull(canvas.GameObject.GetComponentInChildren<TextLabel>());
        // The null parent check makes the title a label outside the canvas; a canvas label with
        // the same text would not satisfy it.
        Assert.Contains(world.FindObjectsOfType<TextLabel>(), l => l.Text == "Ragduel sandbox" && l.GetComponentInParent<Canvas>() is null);
        Assert.NotEmpty(world.FindObjectsOfType<LineRenderer>());
    }

    [Fact]
    public void Sandbox_ChainHangsFromAPinThroughFiveOrMoreHinges()
    {
        var hinges = Load().FindObjectsOfType<HingeJoint2D>();

        Assert.True(hinges.Count >= 5);
        // The hinge without a connected body is the pin. Single fails on none and on two, so the
        // chain has exactly one fixed end.
        var pinned = Assert.Single(hinges, h => h.ConnectedBody is null);
        // Every other hinge hangs from a body that is itself in the chain.
        var bodies = hinges.Select(h => h.GetComponent<Rigidbody2D>()).ToHashSet();
        Assert.All(hinges.Where(h => h != pinned), h => Assert.Contains(h.ConnectedBody, bodies));
    }

    [Fact]
    public void Sandbox_ZonesAreTriggers_WithTheirEffects()
    {
        var world = Load();

        var effector = world.FindObjectOfType<AreaEffector2D>()!;
        Assert.True(effector.GetComponent<Collider2D>()!.IsTrigger);
        Assert.True(effector.ForceMagnitude > 9.81f); // strong enough to lift a body of 1 kg
        Assert.Equal(90f, effector.ForceAngle);
        var tint = world.FindObjectOfType<TintZone>()!;
        Assert.True(tint.GetComponent<Collider2D>()!.IsTrigger);
        Assert.NotNull(world.FindObjectOfType<BodyDragger>());
        Assert.All(world.FindObjectsOfType<ImpactSound>(), s => Assert.NotNull(s.clip));
    }

    [Fact]
    public void Sandbox_RunsFramesWithoutErrors()
    {
        var world = Load();
        // 120 frames of 1/60 s make two seconds of scene time.
        for (int i = 0; i < 120; i++) world.Frame(1 / 60.0);
        Assert.Empty(world.CaughtExceptions);
    }

    [Theory]
    [InlineData("knock")]
    [InlineData("tick")]
    public void Sounds_PeakAtFourFifths_AndStartAndEndSilent(string name)
    {
        var clip = name == "knock" ? SandboxSounds.Knock : SandboxSounds.Tick;

        Assert.Equal(44100, clip.SampleRate);
        // The 3 is the number of decimals compared, so a peak of 0.8001 still passes.
        Assert.Equal(0.8f, clip.Samples.Max(MathF.Abs), 3);
        Assert.True(MathF.Abs(clip.Samples[0]) < 0.01f);
        Assert.True(MathF.Abs(clip.Samples[^1]) < 0.01f);
        Assert.InRange(clip.Length, 0.1f, 0.5f);
    }
}
