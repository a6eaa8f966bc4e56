/*
 * Checks the number, computed from a renderer and the view, that tells whether a drawing has
 * changed. The sprite, line and label tests spawn a renderer, take its signature, change one thing
 * picked by name in a switch, and expect another signature. The last test covers the opposite:
 * with nothing changed the signature stays, except for particles. Something newly drawn by one of
 * these renderers needs a name in the test's list and an arm in its switch.
 */
using System.Numerics;
using Ragduel.Desktop.Rendering;
using Ragduel.Engine;

namespace Ragduel.Tests.Desktop;

/// <summary>A renderer whose drawing changes must get another signature, or the layer texture would show it stale.</summary>
public sealed class DrawSignatureTests
{
    /// <summary>
    /// The same view serves both readings, so a difference comes from the renderer, except in the
    /// one case that moves the view.
    /// </summary>
    private static readonly WorldView View = new(new Vector2(1, 2), 5f, 1280, 720);

    /// <summary>
    /// The renderer sits on a child object, so a test can move the parent and leave the child's
    /// local transform untouched.
    /// </summary>
    private static (World World, GameObject Parent, T Renderer) Spawn<T>(T renderer) where T : Component
    {
        var world = new World(new WorldOptions { LogSinks = Array.Empty<ILogSink>() });
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        child.AddComponent(renderer);
        world.Spawn(parent);
        return (world, parent, renderer);
    }

    /// <summary>
    /// Each name must match an arm of the switch below. A name without one would change nothing,
    /// and the test would fail on two equal signatures.
    /// </summary>
    public static TheoryData<string> SpriteChanges => new()
    {
        "position", "rotation", "scale", "parent moves", "colour", "size", "shape", "offset", "corner radius",
        "outline width", "outline colour", "flip x", "flip y", "a point moves", "ring thickness", "the view moves",
    };

    [Theory]
    [MemberData(nameof(SpriteChanges))]
    public void Sprite_GetsAnotherSignature_WhenWhatItDrawsChanges(string change)
    {
        var points = new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 1) };
        // The shape stays a polygon while the corner radius or the ring thickness changes, so both
        // must count in the signature even for a shape that is neither rounded nor a ring.
        var (_, parent, s) = Spawn(new SpriteRenderer { Shape = ShapeKind.Polygon, Points = points });
        ulong before = DrawSignature.Of(s, View);
        var view = View;
        switch (change)
        {
            // A step of a hundredth of a unit must already count, so positions cannot be rounded
            // coarsely.
            case "position": s.Transform.LocalPosition += new Vector3(0.01f, 0, 0); break;
            case "rotation": s.Transform.LocalRotation += 1f; break;
            case "scale": s.Transform.LocalScale = new Vector3(1.1f, 1f, 1f); break;
            case "parent moves": parent.Transform.Position += new Vector3(0, 0.5f, 0); break;
            case "colour": s.Color = new Color(1, 0.5f, 1); break;
            case "size": s.Size = new Vector2(2, 1); break;
            case "shape": s.Shape = ShapeKind.Circle; break;
            case "offset": s.Offset = new Vector2(0.1f, 0); break;
            case "corner radius": s.CornerRadius = 0.3f; break;
            case "outline width": s.OutlineWidth = 0.05f; break;
            case "outline colour": s.OutlineColor = Color.Red; break;
            case "flip x": s.FlipX = true; break;
            case "flip y": s.FlipY = true; break;
            case "a point moves": points[2] = new Vector2(0, 2); break; // the same array, changed in place
            case "ring thickness": s.RingThickness = 0.4f; break;
            case "the view moves": view = new WorldView(new Vector2(1.5f, 2), 5f, 1280, 720); break;
        }

        Assert.NotEqual(before, DrawSignature.Of(s, view));
    }

    [Theory]
    [InlineData("a position")]
    [InlineData("start width")]
    [InlineData("end colour")]
    [InlineData("round caps")]
    [InlineData("one more point")]
    public void Line_GetsAnotherSignature_WhenWhatItDrawsChanges(string change)
    {
        // Two points make index 1 valid for the case that moves a position.
        var (_, _, l) = Spawn(new LineRenderer { PositionCount = 2 });
        ulong before = DrawSignature.Of(l, View);
        switch (change)
        {
            case "a position": l.SetPosition(1, new Vector3(3, 0, 0)); break;
            case "start width": l.StartWidth = 0.5f; break;
            case "end colour": l.EndColor = Color.Red; break;
            // Flipped rather than set, so the case holds whichever way the default goes. The arms
            // that assign a fixed value need one that differs from the default, or nothing
            // changes.
            case "round caps": l.RoundCaps = !l.RoundCaps; break;
            case "one more point": l.PositionCount = 3; break;
        }

        Assert.NotEqual(before, DrawSignature.Of(l, View));
    }

    [Theory]
    [InlineData("text")]
    [InlineData("font size")]
    [InlineData("colour")]
    [InlineData("alignment")]
    [InlineData("bold")]
    [InlineData("shadow")]
    [InlineData("position")]
    [InlineData("rotation")]
    public void Label_GetsAnotherSignature_WhenWhatItDrawsChanges(string change)
    {
        var (_, _, t) = Spawn(new TextLabel { Text = "RAGDUEL" });
        ulong before = DrawSignature.Of(t, View);
        switch (change)
        {
            // Only the case of the last letter differs, so a signature built from the length, or
            // one that ignores case, would miss it.
            case "text": t.Text = "RAGDUEl"; break;
            case "font size": t.FontSize = 30f; break;
            case "colour": t.Color = Color.Red; break;
            case "alignment": t.Alignment = TextAlign.Left; break;
            case "bold": t.Bold = true; break;
            case "shadow": t.Shadow = Color.Black; break;
            case "position": t.Transform.LocalPosition += new Vector3(0, 0.1f, 0); break;
            case "rotation": t.Transform.LocalRotation = 5f; break;
        }

        Assert.NotEqual(before, DrawSignature.Of(t, View));
    }

    [Fact]
    public void UnchangedRenderers_KeepTheirSignature_AndParticlesNeverDo()
    {
        var (_, _, s) = Spawn(new SpriteRenderer { Shape = ShapeKind.RoundedRectangle });
        var (_, _, p) = Spawn(new ParticleSystem());

        Assert.Equal(DrawSignature.Of(s, View), DrawSignature.Of(s, View));
        // Two readings in a row differ though nothing happened between them. Particles therefore
        // never look still, which keeps them out of a texture that would freeze them.
        Assert.NotEqual(DrawSignature.Of(p, View), DrawSignature.Of(p, View));
    }
}
