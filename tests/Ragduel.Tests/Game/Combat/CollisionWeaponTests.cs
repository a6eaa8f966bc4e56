using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;

namespace Ragduel.Tests.Game.Combat;

public class CollisionWeaponTests
{
    /// <summary>A blue blade, the red fighter's bar and the state holder; targets are added on demand.</summary>
    private sealed class Duel
    {
        public readonly World World;
        public readonly CollisionWeapon Blade;
        public readonly BoxCollider2D BladeCollider;
        public readonly barre RedBar;
        public readonly GameManager Gm;
        public readonly AudioSource CameraSource;

        public Duel()
        {
            var gmObj = new GameObject("GameManager");
            Gm = gmObj.AddComponent<GameManager>();
            var cam = new GameObject("Main Camera");
            CameraSource = cam.AddComponent<AudioSource>();
            var blade = new GameObject("Sword1") { Layer = 9, Tag = "arme" };
            BladeCollider = blade.AddComponent<BoxCollider2D>();
            Blade = blade.AddComponent<CollisionWeapon>();
            Blade.DAMAGE = 0.3f;
            var bar = new GameObject("BarreDroite");
            RedBar = bar.AddComponent<barre>();
            bar.SetActive(false); // a plain holder of health here
            Blade.AutreJoueur = RedBar;
            World = TestWorlds.WithScene(s => { s.Add(gmObj); s.Add(cam); s.Add(blade); s.Add(bar); }, out _);
            World.StepFrame();
        }

        public BoxCollider2D Target(string tag, int layer)
        {
            var go = new GameObject(tag) { Tag = tag, Layer = layer };
            var c = go.AddComponent<BoxCollider2D>();
            World.Spawn(go);
            return c;
        }

        public void Touch(BoxCollider2D target) => Contacts.Deliver(Blade, Contacts.Between(BladeCollider, target, Vector2.Zero, new Vector2(1, 0)));
    }

    [Theory]
    [InlineData("arme", 0f, 30f)]
    [InlineData("arme", 45f, 75f)]
    [InlineData("arme", 200f, 80f)]
    [InlineData("pointfaible", 0f, 41.6667f)]
    [InlineData("pointfaible", 200f, 108.3333f)]
    [InlineData("membre", 0f, 10f)]
    [InlineData("membre", 60f, 30f)]
    [InlineData("membre", 200f, 40f)]
    [InlineData("tete", 0f, 50f)]
    [InlineData("tete", 200f, 116.6667f)]
    [InlineData("sol", 37f, 37f)]
    [InlineData("Untagged", 37f, 37f)]
    public void Carry_GivesThePushFactorOfTheTouchedTag(string tag, float carriedIn, float factor) =>
        Assert.Equal(factor, CollisionWeapon.Carry(tag, carriedIn), 3);

    [Theory]
    [InlineData("tete", 50f, 66.6667f)]
    [InlineData("pointfaible", 41.6667f, 55.5556f)]
    [InlineData("arme", 30f, 60f)]
    [InlineData("membre", 10f, 13.3333f)]
    public void Carry_StartsTheSecondPointFromTheFirstPointsResult_WhenAtRest(string tag, float first, float second)
    {
        float v1 = CollisionWeapon.Carry(tag, 0f);
        Assert.Equal(first, v1, 3);
        Assert.Equal(second, CollisionWeapon.Carry(tag, v1), 3);
    }

    [Theory]
    [InlineData(200f, 100f)]
    [InlineData(0f, 0f)]
    [InlineData(30f, 15f)]
    public void ClashStun_IsHalfTheStrengthCarriedIn(float carriedIn, float stun) =>
        Assert.Equal(stun, CollisionWeapon.ClashStun(carriedIn), 4);

    [Theory]
    [InlineData(true, false, 11, true)]
    [InlineData(true, false, 8, false)]
    [InlineData(false, true, 8, true)]
    [InlineData(false, true, 11, false)]
    [InlineData(true, true, 8, true)]
    [InlineData(true, true, 11, true)]
    [InlineData(false, false, 8, false)]
    [InlineData(false, false, 11, false)]
    [InlineData(true, true, 10, false)]
    public void Reacts_FollowsTheSideFlags(bool blue, bool red, int layer, bool reacts) =>
        Assert.Equal(reacts, CollisionWeapon.Reacts(blue, red, layer));

    [Fact]
    public void Contact_DoesNothing_WhenARedEnemyOnlyPartTouchesTheRedFighter()
    {
        var d = new Duel();
        d.Blade.AttackOnlyEnnemy = true;
        d.Blade.RedObject = true;
        var head = d.Target("tete", 11);
        d.Touch(head);
        Assert.Equal(1f, d.RedBar.Hp);
        Assert.True(d.Blade.TimeCollision < 0 && d.Blade.TimeReCollision < 0); // no cool-down started
    }

    [Fact]
    public void Contact_IsHandled_WhenTheSideFilterIsOff()
    {
        var d = new Duel();
        d.Blade.TimeReCollision = 3f; // pushes blocked: damage only
        d.Touch(d.Target("tete", 8));
        Assert.Equal(1f - 0.3f / 1.2f, d.RedBar.Hp, 5);
    }

    [Theory]
    [InlineData("pointfaible", 0.2f)]
    [InlineData("membre", 0.15f)]
    [InlineData("tete", 0.25f)]
    [InlineData("arme", 0f)]
    [InlineData("sol", 0f)]
    public void Damage_TakesTheTagsShareOfDamage_WhenTheDamageCoolDownIsOver(string tag, float taken)
    {
        var d = new Duel();
        d.Blade.TimeReCollision = 3f;
        int coolDown = d.Blade.TimeCollision;
        d.Touch(d.Target(tag, 11));
        Assert.Equal(1f - taken, d.RedBar.Hp, 5);
        Assert.Equal(coolDown, d.Blade.TimeCollision); // damage alone never restarts the cool-down
    }

    [Fact]
    public void CoolDowns_DealDamageWithoutPushOnThe6thTo10thStep_AfterAPush()
    {
        var d = new Duel();
        // A push section against an untagged object pushes nothing but still starts both cool-downs.
        d.Touch(d.Target("Untagged", 10));
        Assert.Equal(5, d.Blade.TimeCollision);
        Assert.Equal(10f, d.Blade.TimeReCollision);
        var head = d.Target("tete", 11);
        var damagedOn = new List<int>();
        for (int step = 1; step <= 10; step++)
        {
            d.World.StepFrame();
            float before = d.RedBar.Hp;
            d.Touch(head);
            if (d.RedBar.Hp < before) damagedOn.Add(step);
            Assert.True(d.Blade.TimeReCollision >= 0, "no push before the 11th step");
        }
        Assert.Equal(new[] { 6, 7, 8, 9, 10 }, damagedOn);
        Assert.Equal(-5, d.Blade.TimeCollision); // the damage contacts did not restart it
        d.World.StepFrame();
        Assert.True(d.Blade.TimeReCollision < 0); // the 11th step pushes again
    }

    [Fact]
    public void Enabling_RestartsBothCoolDownsReady_AndTheStepCopiesTheVolume()
    {
        var d = new Duel();
        d.Blade.TimeCollision = 4;
        d.Blade.TimeReCollision = 9f;
        d.Blade.GameObject.SetActive(false);
        d.Blade.GameObject.SetActive(true);
        Assert.Equal(-1, d.Blade.TimeCollision);
        Assert.Equal(-1f, d.Blade.TimeReCollision);
        Assert.Same(d.CameraSource, d.Blade.source);
        d.Gm.Volume = 0.35f;
        d.World.StepFrame();
        Assert.Equal(0.35f, d.CameraSource.Volume);
    }
}
