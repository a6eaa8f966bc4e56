using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Weapons;

namespace Ragduel.Tests.Game.Weapons;

public class GhostStateTests
{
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
        Assert.Equal(new Color(0.2f, 0.4f, 0.9f, 0.35f), f.Body.Color);
    }

    [Fact]
    public void Enter_LeavesWeaponParts_WhenAskedToSkipThem()
    {
        var f = Fighter(8);
        f.Blade.GameObject.Layer = 9;
        GhostState.Enter(f.Root, skipWeaponParts: true);
        Assert.Equal(1f, f.Blade.Color.A);
        Assert.Equal(9, f.Blade.GameObject.Layer);
        Assert.Equal(20, f.Body.GameObject.Layer);
    }

    [Theory]
    [InlineData(false, false, 8)]
    [InlineData(true, false, 11)]
    [InlineData(true, true, 8)] // two-player survival: both humans are on the blue layers
    [InlineData(false, true, 8)]
    public void Leave_RestoresOpaqueSpritesOnTheSidesFighterLayer(bool red, bool twoPlayerSurvival, int layer)
    {
        var f = Fighter(8);
        GhostState.Enter(f.Root, skipWeaponParts: false);
        GhostState.Leave(f.Root, red, twoPlayerSurvival, skipWeaponParts: false);
        foreach (var s in new[] { f.Body, f.Blade, f.Deep })
        {
            Assert.Equal(1f, s.Color.A);
            Assert.Equal(layer, s.GameObject.Layer);
        }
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
        Assert.Equal(12, arrow.Layer);
    }
}
