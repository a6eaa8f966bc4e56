/*
 * Runs bombs inside the registered menu and fight scenes instead of on a lone test fighter. Fight
 * loads the menu, writes the weapon choices into its GameManager, loads the fight and steps past
 * the start. One test then looks for leftover objects by name, and the other puts a bomb in flight
 * and counts the blast sounds that RecordingAudio caught.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Arena;
using Ragduel.Game.Scenes;
using Ragduel.Game.Weapons.Bombs;
using Ragduel.Tests.Game.Menu;

namespace Ragduel.Tests.Game.Weapons.Bombs;

/// <summary>The bombs (and the flail's leftovers) in the real fight scene, with its shared sound player.</summary>
[Collection(MenuSceneCollection.Name)]
public class BombRoundTests
{
    private static (World World, RecordingAudio Audio) Fight(int blue = 15, int red = 1)
    {
        var audio = new RecordingAudio();
        var w = new World(new WorldOptions { AudioOutput = audio, Seed = 1 });
        w.Scenes.Register(MenuScene.Definition);
        w.Scenes.Register(FightScene.Definition);
        // The menu has to load first because the GameManager is looked up in it, and the choices
        // must be written before scene 1 loads with them.
        w.LoadSceneNow(0);
        var gm = w.FindComponent<GameManager>("GameManager")!;
        gm.weaponB = blue;
        gm.weaponR = red;
        gm.map = 0;
        w.LoadSceneNow(1);
        for (int i = 0; i < FightScene.ReleaseCount + 2; i++) w.StepFrame();
        return (w, audio);
    }

    /// <summary>Sets the blue side's first bomb in flight high above the arena, where it touches nothing.</summary>
    private static GameObject InFlight(World w)
    {
        var shell = w.FindObjectOfType<bomb>()!.SuperBullet[0]!;
        var at = new Vector2(0f, 30f);
        shell.Transform.Position = new Vector3(at, 0f);
        shell.GetComponent<Rigidbody2D>()!.Position = at;
        shell.SetActive(true);
        // Without gravity the bomb stays at height 30 for its whole fuse, so no bump can shorten
        // it.
        shell.GetComponent<Rigidbody2D>()!.GravityScale = 0f;
        return shell;
    }

    private static int Blasts(RecordingAudio audio) => audio.Plays.Count(p => p.Clip == "bomb_blast");

    [Theory]
    [InlineData(15, 1, "BombBleu", "BombRouge")]
    [InlineData(1, 15, "BombRouge", "BombBleu")]
    [InlineData(6, 1, "Yoyo1", "Yoyo2")]
    [InlineData(1, 6, "Yoyo2", "Yoyo1")]
    public void OnlyTheSideThatHoldsTheWeapon_HasItsLeftovers(int blue, int red, string kept, string gone)
    {
        var (w, _) = Fight(blue, red);
        // The added space makes the prefix end at a whole word: "Yoyo1 " does not match a name
        // beginning "Yoyo10".
        bool Has(string prefix) => w.Objects.Any(o => !o.IsDestroyed && o.Name.StartsWith(prefix + " "));
        Assert.True(Has(kept));
        Assert.False(Has(gone));
    }

    [Fact]
    public void ABombInFlight_GoesOffOnceWhenItsFuseEnds()
    {
        var (w, audio) = Fight();
        var shell = InFlight(w);
        // Two frames beyond the fuse leave room for a second blast to be heard if the bomb went
        // off twice.
        for (int i = 0; i < BombBuilder.FuseSteps + 2; i++) w.StepFrame();
        Assert.False(shell.ActiveSelf);
        Assert.Equal(1, Blasts(audio));
    }
}
