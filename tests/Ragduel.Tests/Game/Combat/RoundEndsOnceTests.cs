/*
 * Round loads the fight scene, plays past the release and then lets a test apply judges with a
 * chosen number of steps between them. After each judge and each step it looks at the victory
 * counters and the load count, noting the step of the first result and that of the first reload.
 * The tests compare those two steps and the final counters, so a second result, a second reload or
 * a shifted delay shows up.
 */
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Scenes;
using Ragduel.Tests.Game.Setup;
using Ragduel.Game.Weapons;
using Ragduel.Game.Fighters.Combat;

namespace Ragduel.Tests.Game.Combat;

/// <summary>
/// A round has one result: whichever judge ends it first (a lethal object or an emptied health bar) decides it, and a
/// second judge in the steps that follow, until the reload, counts nothing. Played in the real fight scene with bars on.
/// </summary>
public class RoundEndsOnceTests
{
    /// <summary>
    /// Each name tells who loses: a Red judge must give the point to blue, counted in
    /// GaucheVictory, and a Blue judge to red, counted in DroiteVictory.
    /// </summary>
    public enum Judge { RedTouchesLava, BlueTouchesLava, RedBarEmpties, BlueBarEmpties }

    private sealed class Round
    {
        public readonly World World;
        public readonly GameManager Gm;
        public long? EndStep, ReloadStep;
        private readonly int _loadsAtStart;

        public Round()
        {
            World = SetupWorlds.Create(out _);
            World.Scenes.Register(FightScene.Definition);
            World.LoadSceneNow(0);
            Gm = World.FindComponent<GameManager>("GameManager")!;
            // These choices are made after the load but before the first step, so the scene's
            // first frame already plays with them.
            Gm.map = 0;
            Gm.weaponB = Gm.weaponR = WeaponTable.Sword;
            Gm.HealthBar = true;
            // Read after the first load, so that Reloads starts at 0 and counts only later loads.
            _loadsAtStart = World.Scenes.LoadCount;
            // Goes ten steps past the release count, so the judges are applied to a fight that is
            // under way.
            Steps(FightScene.ReleaseCount + 10);
        }

        public int Wins => Gm.GaucheVictory + Gm.DroiteVictory;
        public int Reloads => World.Scenes.LoadCount - _loadsAtStart;

        public void Apply(Judge judge)
        {
            var lava = World.FindObjectOfType<endgame>()!;
            switch (judge)
            {
                // A lava contact is judged inside this call, while an emptied bar only has its
                // health set here and is judged when the bar next runs in a step.
                case Judge.RedTouchesLava: lava.JudgeContact(World.Find("Tete (3)")!); break;
                case Judge.BlueTouchesLava: lava.JudgeContact(World.Find("Tete")!); break;
                case Judge.RedBarEmpties: HealthBarBuilder.BarOf(World.Find("BarreDroite")!).Hp = 0f; break;
                case Judge.BlueBarEmpties: HealthBarBuilder.BarOf(World.Find("BarreGauche")!).Hp = 0f; break;
            }
            // Looks at once, because a lava contact may have counted its result already; waiting
            // for the next step would record it one step late.
            Watch();
        }

        public void Steps(int n)
        {
            for (int i = 0; i < n; i++)
            {
                World.StepFrame();
                // Once the scene has reloaded, results are no longer watched, and ??= keeps the
                // first step in which the reload was seen.
                if (Reloads == 0) Watch();
                else ReloadStep ??= World.Time.StepCount;
            }
        }

        // The step in which the round's result was counted: the lethal contact's, or the step in which the bar saw its health at 0.
        private void Watch()
        {
            if (EndStep is null && Wins > 0) EndStep = World.Time.StepCount;
        }
    }

    /// <summary>
    /// The gaps cover a second judge before any further step (0), in the next few steps (1 and 5)
    /// and late in the wait for the reload (150 of 198). The winner always follows from the first
    /// judge.
    /// </summary>
    [Theory]
    [InlineData(Judge.RedTouchesLava, Judge.BlueBarEmpties, 0, true)]
    [InlineData(Judge.RedTouchesLava, Judge.BlueBarEmpties, 1, true)]
    [InlineData(Judge.RedTouchesLava, Judge.BlueBarEmpties, 150, true)]
    [InlineData(Judge.BlueTouchesLava, Judge.RedBarEmpties, 1, false)]
    [InlineData(Judge.RedBarEmpties, Judge.BlueBarEmpties, 1, true)]
    [InlineData(Judge.BlueBarEmpties, Judge.RedBarEmpties, 1, false)]
    [InlineData(Judge.RedBarEmpties, Judge.BlueTouchesLava, 1, true)]
    [InlineData(Judge.BlueBarEmpties, Judge.RedTouchesLava, 5, false)]
    public void SecondJudge_CountsNothing_AndTheSceneReloadsOnce198StepsAfterTheFirst(Judge first, Judge second, int stepsBetween, bool blueWins)
    {
        var round = new Round();
        round.Apply(first);
        round.Steps(stepsBetween);
        round.Apply(second);
        // Each case plays 230 steps in all after the first judge, whatever the gap, which leaves
        // about 30 steps after the expected reload.
        round.Steps(230 - stepsBetween);

        Assert.Equal(blueWins ? 1 : 0, round.Gm.GaucheVictory);
        Assert.Equal(blueWins ? 0 : 1, round.Gm.DroiteVictory);
        Assert.Equal(1, round.Reloads);
        // Were no result seen, EndStep would be null and so would the sum, which cannot equal the
        // step of a reload that did happen.
        Assert.Equal(round.EndStep + 198, round.ReloadStep);
    }

    [Fact]
    public void BarsEmptyingInTheSameStep_CountOneResult()
    {
        // No step runs between the two judges, so both bars are found empty in the same one. Which
        // side then wins is left open; only the totals are checked.
        var round = new Round();
        round.Apply(Judge.RedBarEmpties);
        round.Apply(Judge.BlueBarEmpties);
        round.Steps(230);

        Assert.Equal(1, round.Wins);
        Assert.Equal(1, round.Reloads);
        Assert.Equal(round.EndStep + 198, round.ReloadStep);
    }
}
