/*
 * Checks how GhostState turns a fighter's sprites see-through on layer 20 and back again. Enter
 * changes alpha and layer; Leave undoes it, either from a GhostMemory filled by the matching Enter
 * or, without one, by a rule based on side and tag. The same memory object has to be handed to
 * both calls for parts to regain their own values. Tests change layers or alphas before Enter to
 * see them restored, and between the two calls to see how Leave treats things that changed
 * meanwhile.
 */
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Weapons;

namespace Ragduel.Tests.Game.Weapons;

public class GhostStateTests
{
    /// <summary>
    /// Builds a root with a body, a blade tagged as a weapon and a part nested under the torso,
    /// which is reached only if the whole tree is walked. The parts share one layer, so tests that
    /// need the blade on a weapon layer move it afterwards.
    /// </summary>
    private static (GameObject Root, SpriteRenderer Body, SpriteRenderer Blade, SpriteRenderer Deep) Fighter(int layer)
    {
        var root = new GameObject("Perso");
        GameObject Part(string name, Transform parent, string tag = "Untagged")
        {
            var g = new GameObject(name) { Tag = tag, Layer = layer };
            g.Transform.SetParent(parent);
            return g;
        }
        var torso = Part("Corps", root.Transform);
        var body = torso.AddComponent<SpriteRenderer>();
        body.Color = new Color(0.2f, 0.4f, 0.9f, 1f);
        var blade = Part("Lame", root.Transform, "arme").AddComponent<SpriteRenderer>();
        blade.Color = new Color(0.8f, 0.8f, 0.8f, 1f);
        var deep = Part("bras", torso.Transform).AddComponent<SpriteRenderer>(); // below another part
        return (root, body, blade, deep);
    }

    [Fact]
    public void Enter_MakesEverySpriteSeeThroughOnTheGhostLayer_KeepingItsColour()
    {
        var f = Fighter(8);
        GhostState.Enter(f.Root, skipWeaponParts: false);
        foreach (var s in new[] { f.Body, f.Blade, f.Deep })
        {
            Assert.Equal(0.35f, s.Color.A);
            Assert.Equal(20, s.GameObject.Layer);
        }
        // Only the alpha differs from the colour the body was built with.
        Assert.Equal(new Color(0.2f, 0.4f, 0.9f, 0.35f), f.Body.Color);
    }

    [Fact]
    public void Enter_LeavesWeaponParts_WhenAskedToSkipThem()
    {
        var f = Fighter(8);
        f.Blade.GameObject.Layer = 9;
        // The tag "arme" marks the blade as a weapon part, so it keeps both its opacity and layer
        // 9 while the body turns ghost.
        GhostState.Enter(f.Root, skipWeaponParts: true);
        Assert.Equal(1f, f.Blade.Color.A);
        Assert.Equal(9, f.Blade.GameObject.Layer);
        Assert.Equal(20, f.Body.GameObject.Layer);
    }

    /// <summary>
    /// Without a memory the layers come from the side: 8 and 9 for blue, 11 and 12 for red, the
    /// second being for parts tagged as weapons. Two-player survival overrides red, so (true, true)
    /// gives 8 and 9.
    /// </summary>
    [Theory]
    [InlineData(false, false, 8, 9)]
    [InlineData(true, false, 11, 12)]
    [InlineData(true, true, 8, 9)] // two-player survival: both humans are on the blue layers
    [InlineData(false, true, 8, 9)]
    public void Leave_WithoutAMemory_RestoresOpaqueSpritesOnTheSidesLayers_WeaponPartsOnItsWeaponLayer(
        bool red, bool twoPlayerSurvival, int fighterLayer, int weaponLayer)
    {
        var f = Fighter(8);
        GhostState.Enter(f.Root, skipWeaponParts: false);
        GhostState.Leave(f.Root, red, twoPlayerSurvival, skipWeaponParts: false);
        foreach (var s in new[] { f.Body, f.Blade, f.Deep }) Assert.Equal(1f, s.Color.A);
        Assert.Equal(fighterLayer, f.Body.GameObject.Layer);
        Assert.Equal(fighterLayer, f.Deep.GameObject.Layer);
        Assert.Equal(weaponLayer, f.Blade.GameObject.Layer); // a weapon part never lands on a fighter layer
    }

    [Fact]
    public void Leave_WithAMemory_PutsEveryObjectBackOnItsOwnLayer()
    {
        var f = Fighter(11);
        f.Blade.GameObject.Layer = 19; // a red weapon passing through when the ghost state began
        var grip = new GameObject("Poignee") { Layer = 12 }; // an untagged weapon part
        grip.Transform.SetParent(f.Root.Transform);
        grip.AddComponent<SpriteRenderer>();
        var memory = new GhostMemory();

        GhostState.Enter(f.Root, skipWeaponParts: false, memory);
        Assert.Equal(20, grip.Layer);
        // The side rule would get two parts wrong here: the blade would go to 12 instead of 19,
        // and the untagged grip to 11 instead of 12. Only the noted layers bring them back.
        GhostState.Leave(f.Root, red: true, twoPlayerSurvival: false, skipWeaponParts: false, memory);

        Assert.Equal(11, f.Body.GameObject.Layer);
        Assert.Equal(19, f.Blade.GameObject.Layer);
        Assert.Equal(12, grip.Layer);
    }

    [Fact]
    public void Leave_WithTheMemoryOfTheEntry_PutsEachObjectBackOnItsOwnLayer()
    {
        var f = Fighter(11);
        f.Blade.GameObject.Layer = 12; // a weapon part, on the red weapon layer
        var memory = new GhostMemory();
        GhostState.Enter(f.Root, skipWeaponParts: false, memory);
        // A projectile fired during the ghost state was not noted: it keeps its own layer.
        var arrow = new GameObject("fleche") { Layer = 12 };
        arrow.Transform.SetParent(f.Root.Transform);
        arrow.AddComponent<SpriteRenderer>();

        GhostState.Leave(f.Root, red: true, twoPlayerSurvival: false, skipWeaponParts: false, memory);

        Assert.Equal(12, f.Blade.GameObject.Layer);
        Assert.Equal(11, f.Body.GameObject.Layer);
        Assert.Equal(11, f.Deep.GameObject.Layer);
        // The arrow is untagged, so the side rule would have moved it to 11. Being neither noted
        // nor on the ghost layer, it is left alone.
        Assert.Equal(12, arrow.Layer);
    }

    [Fact]
    public void Enter_WithTheVanishedAlpha_HidesEverySprite_AndLeaveGivesEachItsOwnAlphaBack()
    {
        var f = Fighter(8);
        f.Deep.Color = f.Deep.Color.WithAlpha(0.6f); // a part drawn see-through by design
        var memory = new GhostMemory();
        GhostState.Enter(f.Root, skipWeaponParts: false, memory, GhostState.VanishedAlpha);
        foreach (var s in new[] { f.Body, f.Blade, f.Deep }) Assert.Equal(0f, s.Color.A);
        GhostState.Leave(f.Root, red: false, twoPlayerSurvival: false, skipWeaponParts: false, memory);
        Assert.Equal(1f, f.Body.Color.A);
        // The part returns to 0.6 and not to full opacity, so its alpha must have been noted
        // before Enter set it to 0.
        Assert.Equal(0.6f, f.Deep.Color.A);
        Assert.Equal(new Color(0.2f, 0.4f, 0.9f, 1f), f.Body.Color);
    }

    [Fact]
    public void Leave_GivesAPartPutAwayDuringTheGhostState_ItsOwnLayerAndLookBack()
    {
        var f = Fighter(8);
        f.Blade.GameObject.Layer = 9;
        var memory = new GhostMemory();
        GhostState.Enter(f.Root, skipWeaponParts: false, memory, GhostState.VanishedAlpha);
        // Leave has to visit inactive objects as well; otherwise the blade would stay on layer 20
        // with alpha 0 and be invisible when next used.
        f.Blade.GameObject.SetActive(false); // a thrown part that landed and went back to its pool
        GhostState.Leave(f.Root, red: false, twoPlayerSurvival: false, skipWeaponParts: false, memory);
        Assert.Equal(9, f.Blade.GameObject.Layer);
        Assert.Equal(1f, f.Blade.Color.A);
    }

    [Fact]
    public void Leave_GivesAGhostPartTheMemoryDoesNotKnow_OpacityAndItsSidesLayer()
    {
        var f = Fighter(11);
        var memory = new GhostMemory();
        GhostState.Enter(f.Root, skipWeaponParts: false, memory);
        // A part that turned ghost without the memory seeing it (another ability's ghost, say).
        var stray = new GameObject("bras 2") { Layer = 20 };
        stray.Transform.SetParent(f.Root.Transform);
        var look = stray.AddComponent<SpriteRenderer>();
        look.Color = look.Color.WithAlpha(GhostState.GhostAlpha);

        GhostState.Leave(f.Root, red: true, twoPlayerSurvival: false, skipWeaponParts: false, memory);

        // With nothing noted for the stray part, its ghost layer is what gives it away. It is
        // untagged and on the red side, so it gets layer 11 and full opacity, while the noted body
        // is restored from the memory.
        Assert.Equal(11, stray.Layer);
        Assert.Equal(1f, look.Color.A);
        Assert.Equal(11, f.Body.GameObject.Layer);
    }

    [Fact]
    public void Leave_SkippingWeaponParts_LeavesThemAsTheyAreNow()
    {
        var f = Fighter(8);
        f.Blade.GameObject.Layer = 9;
        var memory = new GhostMemory();
        // Skipping weapon parts in both calls means the blade is not changed on entry or on
        // leaving, so the layer and alpha given to it in between must survive.
        GhostState.Enter(f.Root, skipWeaponParts: true, memory);
        // The weapon passes through during the ghost state, drawn dimmer by its own ability.
        f.Blade.GameObject.Layer = 18;
        f.Blade.Color = f.Blade.Color.WithAlpha(0.5f);
        GhostState.Leave(f.Root, red: false, twoPlayerSurvival: false, skipWeaponParts: true, memory);
        Assert.Equal(18, f.Blade.GameObject.Layer);
        Assert.Equal(0.5f, f.Blade.Color.A);
        // The body is no weapon part, so it still returns to its own layer.
        Assert.Equal(8, f.Body.GameObject.Layer);
    }
}
