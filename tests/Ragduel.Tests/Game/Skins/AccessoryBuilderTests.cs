/*
 * Checks the accessories that AccessoryBuilder makes, both worn on a fighter and shown as menu
 * previews, along with the lock icon and the success banner. Structural tests look at freshly
 * built objects without a world. Tests of colour, facing or visibility put them in a world and
 * step it, because those effects come from components that run each frame. DressedFighter prepares
 * such a world with a dressed rig and a state holder, and worn accessories start inactive, so a
 * test must activate the one it studies.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Scenes;
using Ragduel.Game.Fighters;
using Ragduel.Game.Markers;

namespace Ragduel.Tests.Game.Skins;

/// <summary>The accessories as built: worn on a fighter, shown in the menu, and the dressing of a fighter's pieces.</summary>
public sealed class AccessoryBuilderTests
{
    /// <summary>
    /// Chosen is the blue fighter's colour and Chosen2 the red one's; they differ so that taking
    /// the other side's colour fails a test.
    /// </summary>
    private static readonly Color Chosen = new(1f, 0f, 0f, 1f), Chosen2 = new(0f, 0.8f, 0.2f, 1f);

    /// <summary>A fight world holding a dressed fighter and a state holder with both colours chosen (or not).</summary>
    private static (World World, FighterRig Rig, IReadOnlyList<GameObject> Worn) DressedFighter(bool red, bool coloursChosen = true)
    {
        var world = SkinWorlds.Create(out _, out _);
        var rig = SkinRig.Build(red);
        // The rig is dressed before the scene loads, so the accessories enter the world together
        // with the fighter's root.
        var worn = AccessoryBuilder.DressFighter(rig);
        SkinWorlds.Load(world, "game", scene =>
        {
            scene.Add(SkinWorlds.StateHolder(out var manager));
            // The colours are set before the rig is added to the scene, so they are in place when
            // its pieces first look for them.
            if (coloursChosen) (manager.skinColor, manager.skinColor2) = (Chosen, Chosen2);
            scene.Add(rig.Root);
        });
        return (world, rig, worn);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DressFighter_HangsThe30AccessoriesInactiveOnTheHead_MarkedWithTheirNumberAndBit(bool red)
    {
        var rig = SkinRig.Build(red);
        var worn = AccessoryBuilder.DressFighter(rig);

        Assert.Equal(AccessoryUnlocks.Count, worn.Count);
        // The position in the returned list has to equal the accessory's num, which other tests
        // rely on when they pick worn[1] or worn[3].
        for (int num = 0; num < worn.Count; num++)
        {
            var accessory = worn[num];
            Assert.Same(rig.Head.Transform, accessory.Transform.Parent);
            Assert.False(accessory.ActiveSelf);
            Assert.Equal(0.3f, accessory.Transform.LocalScale.X, 5);
            (int n, int bit) = red
                ? (accessory.GetComponent<SkinRouge>()!.num, accessory.GetComponent<SkinRouge>()!.UnlockNum)
                : (accessory.GetComponent<SkinBleu>()!.num, accessory.GetComponent<SkinBleu>()!.UnlockNum);
            Assert.Equal((num, AccessoryUnlocks.UnlockNum(num)), (n, bit));
            // The marker of the other side must be absent, or one accessory would answer for both
            // fighters.
            Assert.Null(red ? accessory.GetComponent<SkinBleu>() : accessory.GetComponent<SkinRouge>());
        }
    }

    [Fact]
    public void DressFighter_ColoursTheBodyPieces_ButNotTheShieldOrTheDriver()
    {
        var rig = SkinRig.Build(red: true);
        AccessoryBuilder.DressFighter(rig);

        foreach (var piece in new[] { rig.Head, rig.Torso, rig.Torso2, rig.Arm, rig.Hand })
        {
            // Player1 is expected to be true on a rig built as red, so do not read this flag as
            // meaning the blue side.
            Assert.True(piece.GetComponent<skinad>()!.Player1);
            // The outline is taken as child 0, so the piece's first child must stay the outline.
            // It copies the sprite of the piece it surrounds.
            var outline = piece.Transform.GetChild(0).GameObject;
            Assert.Same(piece.GetComponent<SpriteRenderer>(), outline.GetComponent<CopieSprite>()!.SpriteCopie);
        }
        Assert.Null(rig.Shield!.GetComponent<skinad>());
        Assert.Null(rig.Driver.GetComponent<skinad>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AccessoryOne_TakesTheFightersColour_WhenHandedOut(bool red)
    {
        var (world, rig, worn) = DressedFighter(red);
        worn[1].SetActive(true);
        // Activating the accessory does not colour it at once; one frame has to pass first.
        world.StepFrame();

        var expected = red ? Chosen2 : Chosen;
        Assert.Equal(expected, worn[1].GetComponent<SpriteRenderer>()!.Color);
        Assert.Equal(expected, rig.Head.GetComponent<SpriteRenderer>()!.Color);
        // Accessory 2 serves as the contrast: it keeps its own colours, since only accessory 1 is
        // expected to match the fighter here.
        Assert.NotEqual(expected, worn[2].GetComponent<SpriteRenderer>()!.Color);
    }

    /// <summary>
    /// With no colour chosen, both the head and accessory 1 should end up in the colour the rig was
    /// built with.
    /// </summary>
    [Fact]
    public void AccessoryOne_KeepsTheFightersBuiltColour_WhenNoColourWasChosen()
    {
        var (world, rig, worn) = DressedFighter(red: false, coloursChosen: false);
        worn[1].SetActive(true);
        world.StepFrame();

        Assert.Equal(SkinRig.Built, worn[1].GetComponent<SpriteRenderer>()!.Color);
        Assert.Equal(SkinRig.Built, rig.Head.GetComponent<SpriteRenderer>()!.Color);
    }

    [Fact]
    public void WornAccessory_FacesTheWayTheFighterLastSteered()
    {
        var (world, rig, worn) = DressedFighter(red: false);
        worn[3].SetActive(true);
        // All sprites of accessory 3 are gathered, since each of its parts has to flip and not
        // just the main one.
        var sprites = worn[3].GetComponentsInChildren<SpriteRenderer>();
        var steering = rig.Driver.GetComponent<PlayerDirection>()!;

        steering.direction = new Vector2(-1f, 0f);
        // Several frames pass before each check, so the test does not fix the exact frame on which
        // the flip happens.
        SkinWorlds.Steps(world, 40);
        Assert.All(sprites, s => Assert.True(s.FlipX));

        // A released stick gives a zero direction, which must leave the accessory facing the way
        // it last did.
        steering.direction = Vector2.Zero;
        SkinWorlds.Steps(world, 25);
        Assert.All(sprites, s => Assert.True(s.FlipX));

        // The upward part of this direction is irrelevant to facing; its positive X turns the
        // sprites back.
        steering.direction = new Vector2(0.8f, 0.6f);
        SkinWorlds.Steps(world, 25);
        Assert.All(sprites, s => Assert.False(s.FlipX));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BuildPreview_IsHiddenUntilShown_AndEveryPieceFollowsItsMainSprite(bool red)
    {
        var world = SkinWorlds.Create(out _, out _);
        var preview = world.Spawn(AccessoryBuilder.BuildPreview(23, red));
        var main = preview.GetComponent<SpriteRenderer>()!;
        var pieces = preview.GetComponentsInChildren<SpriteRenderer>();
        Assert.NotNull(preview.GetComponent<skin>());
        // The preview object is active from the start and hidden only by its disabled sprites, so
        // showing it means enabling the main sprite.
        Assert.All(pieces, s => Assert.False(s.Enabled));
        // Red previews are mirrored, so that red reads as FlipX true on every piece.
        Assert.All(pieces, s => Assert.Equal(red, s.FlipX));

        main.Enabled = true;
        // The pieces copy the main sprite's enabled state while the frame runs, so a step is
        // needed after each change.
        world.StepFrame();
        Assert.All(pieces, s => Assert.True(s.Enabled));
        main.Enabled = false;
        world.StepFrame();
        Assert.All(pieces, s => Assert.False(s.Enabled));
    }

    [Fact]
    public void EveryAccessory_IsDrawnWithDrawablePieces()
    {
        for (int num = 0; num < AccessoryUnlocks.Count; num++)
        {
            var preview = AccessoryBuilder.BuildPreview(num, red: false);
            var sprites = preview.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
            Assert.NotEmpty(sprites);
            // A polygon needs at least three points to enclose an area, and the pattern also
            // rejects a null list. Other shapes pass without points.
            Assert.All(sprites, s => Assert.True(s.Shape != ShapeKind.Polygon || s.Points is { Length: >= 3 }, $"accessory {num}"));
            Assert.All(sprites, s => Assert.True(s.Color.A > 0f, $"accessory {num}"));
        }
    }

    /// <summary>
    /// The two values lie just outside the range: -1 is below the first number and 30 is one past
    /// the last, 29.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(30)]
    public void Builders_RefuseANumberOutsideTheMenu(int num)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => AccessoryBuilder.BuildPreview(num, red: false));
        Assert.Throws<ArgumentOutOfRangeException>(() => AccessoryBuilder.BuildOnFighter(num, red: false, new GameObject("Tete")));
    }

    /// <summary>
    /// The icon is checked by its exact name because that is what tells the blue lock from the red
    /// one. Its collider is what a touch can hit once the icon is shown.
    /// </summary>
    [Theory]
    [InlineData(false, "Verrou Bleu")]
    [InlineData(true, "Verrou Rouge")]
    public void BuildLockIcon_IsTheNamedTouchTarget_HiddenAtFirst(bool red, string name)
    {
        var icon = AccessoryBuilder.BuildLockIcon(red);
        Assert.Equal(name, icon.Name);
        Assert.NotNull(icon.GetComponent<BoxCollider2D>());
        Assert.False(icon.ActiveSelf);
    }

    [Fact]
    public void BuildSkinSuccessBanner_HidesTheBanner_InAFrameOfReferencePixels()
    {
        var frame = AccessoryBuilder.BuildSkinSuccessBanner();
        var banner = frame.Transform.Find("SkinSuccess")!.GameObject;

        Assert.False(banner.GetComponent<SpriteRenderer>()!.Enabled);
        // The frame shrinks its contents by the pixels per unit, so the banner inside can be laid
        // out in pixel numbers and still appear at world size.
        Assert.Equal(1f / AccessoryBuilder.BannerPixelsPerUnit, frame.Transform.LocalScale.X, 6);
        // Each copying part has to follow the banner's own sprite, so that enabling this one
        // sprite can bring up the whole banner.
        Assert.All(banner.GetComponentsInChildren<CopieSprite>(), c => Assert.Same(banner.GetComponent<SpriteRenderer>(), c.SpriteCopie));
    }
}
