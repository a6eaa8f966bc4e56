/*
 * Checks how two-player survival puts both fighters on one team. AimAtEnemies is tested alone as a
 * bit conversion, and the scene tests then run the whole set-up on extra pieces hung under the
 * fighters. Layers and effector masks move in opposite directions: red objects take the blue
 * layers 8, 9 and 18, while masks that pushed those layers now push 11, 12 and 19.
 */
using Ragduel.Engine;
using Ragduel.Game;

namespace Ragduel.Tests.Game.Setup;

public class SurvivalTeamTests
{
    /// <summary>
    /// Each mask bit is 1 shifted by its layer number, so 256 is layer 8 and 2048 is layer 11. Bits
    /// 8, 9 and 18 are cleared and set again as 11, 12 and 19; other bits pass through, which is
    /// why ~0 only loses the three blue ones.
    /// </summary>
    [Theory]
    [InlineData(256 | 512, 2048 | 4096)]          // blue fighter and weapon become red fighter and weapon
    [InlineData(256, 2048)]
    [InlineData(512, 4096)]
    [InlineData(262144, 524288)]                  // blue passing weapon becomes red passing weapon
    [InlineData(1024 | 65536, 1024 | 65536)]      // ground and layer 16 are untouched
    [InlineData(0, 0)]
    [InlineData(256 | 2048, 2048)]                // bit 11 already set stays set
    [InlineData(~0, ~(256 | 512 | 262144))]
    public void EffectorMask_PushesTheEnemyLayersInsteadOfTheBlueOnes(int before, int after)
    {
        Assert.Equal(after, GameBegin.AimAtEnemies(before));
    }

    [Fact]
    public void TwoPlayerSurvival_MovesTheRedSideOntoTheBlueLayers()
    {
        GameObject redPart = null!, redPassing = null!, redWeapon = null!, hiddenWeapon = null!, bluePart = null!, ground = null!;
        AreaEffector2D area = null!;
        PointEffector2D point = null!;
        // The pieces are added in the fixture's second action, before Start, so that the set-up
        // finds them in place.
        var f = new BeginFixture(gm => { gm.Survival = true; gm.TwoPlayerSurvival = true; }, g =>
        {
            GameObject Add(string name, int layer)
            {
                var go = new GameObject(name) { Layer = layer };
                go.Transform.SetParent(g.Player2!.Transform);
                return go;
            }
            redPart = Add("arm", 11);
            redPassing = Add("blade passing", 19);
            redWeapon = Add("knock-back", 12);
            area = redWeapon.AddComponent<AreaEffector2D>();
            area.ColliderMask = 256 | 512;
            point = redWeapon.AddComponent<PointEffector2D>();
            // Two blue bits and the ground bit in one mask show that 256 becomes 2048 and 262144
            // becomes 524288 while 1024 is kept.
            point.ColliderMask = 256 | 262144 | 1024;
            hiddenWeapon = Add("spare blade", 12);
            // An inactive weapon must change layer as well, or it would still be on the red layer
            // when switched on later.
            hiddenWeapon.SetActive(false);
            bluePart = new GameObject("blue arm") { Layer = 8 };
            bluePart.Transform.SetParent(g.Player1!.Transform);
            ground = new GameObject("floor") { Layer = 10 };
            ground.Transform.SetParent(g.Player1!.Transform);
        }).Start();

        // Red layers 11, 19 and 12 become 8, 18 and 9. The blue arm and the ground under Player1
        // keep theirs.
        Assert.Equal(8, redPart.Layer);
        Assert.Equal(18, redPassing.Layer);
        Assert.Equal(9, redWeapon.Layer);
        Assert.Equal(2048 | 4096, area.ColliderMask);
        Assert.Equal(2048 | 524288 | 1024, point.ColliderMask);
        Assert.Equal(9, hiddenWeapon.Layer);
        Assert.Equal(8, bluePart.Layer);
        Assert.Equal(10, ground.Layer);
        Assert.True(f.Red.ActiveSelf);
    }

    /// <summary>
    /// Survival with OnePlayer but without TwoPlayerSurvival must not merge the teams, so the red
    /// arm stays on layer 11.
    /// </summary>
    [Fact]
    public void OnePlayerSurvival_KeepsTheLayers()
    {
        GameObject redPart = null!;
        new BeginFixture(gm => { gm.Survival = true; gm.OnePlayer = true; }, g =>
        {
            redPart = new GameObject("arm") { Layer = 11 };
            redPart.Transform.SetParent(g.Player2!.Transform);
        }).Start();
        Assert.Equal(11, redPart.Layer);
    }
}
