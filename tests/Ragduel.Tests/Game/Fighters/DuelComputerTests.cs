/*
 * Checks how a DuelComputer beside the GameManager decides whether a computer drives a fighter, at
 * what level, and where its steering goes. The tests set the manager's flags, add the control
 * through AddControl, and only then step the world, because the driver's state is read after that
 * step. The last test builds a menu scene instead and watches the control drop out.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Fighters;

namespace Ragduel.Tests.Game.Fighters;

public class DuelComputerTests
{
    /// <summary>
    /// Puts the control on the manager's own object, where DuelComputer.Of(gm) finds it. The
    /// defaults leave both sides to people.
    /// </summary>
    private static DuelComputer AddControl(DriverFixture f, bool blue = false, bool red = false, int blueLevel = 0, int redLevel = 0)
    {
        var control = f.Manager.GameObject.AddComponent<DuelComputer>();
        control.BlueComputer = blue;
        control.RedComputer = red;
        control.BlueLevel = blueLevel;
        control.RedLevel = redLevel;
        return control;
    }

    /// <summary>
    /// A side's level of 0 falls back to the menu level: in the second row blue gets 3, not red's
    /// 2. One-player mode makes red a computer without its flag (fourth row) but leaves blue to the
    /// person (last row). A side without a computer reads level 0.
    /// </summary>
    [Theory]
    // side, one player, computer drives blue / red, levels blue / red, menu level → computer?, level
    [InlineData(false, false, true, false, 9, 0, 5, true, 9)]
    [InlineData(false, false, true, true, 0, 2, 3, true, 3)]
    [InlineData(true, false, true, true, 1, 8, 5, true, 8)]
    [InlineData(true, true, false, false, 0, 8, 5, true, 8)]
    [InlineData(true, false, false, false, 0, 8, 5, false, 0)]
    [InlineData(false, true, false, false, 9, 9, 5, false, 0)]
    public void Driver_TakesTheSideAndLevel_FromTheDuelControl(bool red, bool onePlayer, bool blueComputer, bool redComputer,
        int blueLevel, int redLevel, int menuLevel, bool expectComputer, int expectLevel)
    {
        var f = new DriverFixture(red, onePlayer);
        f.Manager.AiLevel = menuLevel;
        AddControl(f, blueComputer, redComputer, blueLevel, redLevel);

        f.World.StepFrame();

        Assert.Equal(expectComputer, f.Driver.AI);
        Assert.Equal(expectComputer, f.Driver.IsInvoking(nameof(PlayerDirection.lul)));
        Assert.Equal(expectLevel, f.Driver.Level);
    }

    [Fact]
    public void Driver_IgnoresTheDuelControl_InSurvival()
    {
        var f = new DriverFixture();
        // Survival outranks the control: the blue flag and level 9 are set, yet the driver stays
        // with the person.
        f.Manager.Survival = true;
        AddControl(f, blue: true, blueLevel: 9);

        f.World.StepFrame();

        Assert.False(f.Driver.AI);
        Assert.False(f.Driver.AiMaster);
    }

    [Fact]
    public void BlueComputer_ChasesTheRedTorso_NotItsOwn()
    {
        var f = new DriverFixture();
        // The driver rides at the origin; its own torso is straight above it, where the closed upward gate would stop it.
        var redTorso = new GameObject("Corps d");
        redTorso.Transform.Position = new Vector3(-5f, 0f, 0f);
        f.World.Spawn(redTorso);
        AddControl(f, blue: true);

        f.World.StepFrame();

        // From the origin to (-5, 0) is straight left, so the aim is the unit vector (-1, 0).
        Assert.Equal(new Vector2(-1f, 0f), f.Driver.direction);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void BlueComputer_WritesItsSteeringIntoItsOwnSide_WithNoFingerDown(bool onePlayer, bool leftUser)
    {
        var f = new DriverFixture(onePlayer: onePlayer, leftUser: leftUser);
        var redTorso = new GameObject("Corps d");
        redTorso.Transform.Position = new Vector3(-5f, 0f, 0f);
        f.World.Spawn(redTorso);
        AddControl(f, blue: true);

        for (int i = 0; i < 3; i++) f.World.StepFrame();

        // The steering receives a quarter of the unit aim, so -1 becomes -0.25, whichever half of
        // the screen the person uses.
        Assert.Equal(new Vector2(-0.25f, 0f), f.Steering.Input);
        Assert.False(f.Steering.Touching); // no finger: a zero aim releases the weapon, as it does for the red computer
    }

    [Fact]
    public void Control_SwitchesItselfOff_InTheMenu()
    {
        var world = TestWorlds.Create();
        world.Scenes.Register(new SceneDefinition(SceneNames.Menu, scene =>
        {
            var holder = scene.Add(new GameObject("GameManager"));
            holder.AddComponent<GameManager>();
            holder.AddComponent<DuelComputer>().BlueComputer = true;
        }));
        world.LoadSceneNow(SceneNames.Menu);
        var gm = world.FindComponent<GameManager>("GameManager")!;
        // Found straight after loading, so the null below must come from the step and not from a
        // control that was missing all along.
        Assert.NotNull(DuelComputer.Of(gm));

        world.StepFrame();

        Assert.Null(DuelComputer.Of(gm));
    }
}
