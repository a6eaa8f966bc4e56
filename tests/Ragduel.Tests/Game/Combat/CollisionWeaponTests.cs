/*
 * Checks what a blade does on contact: the push by the touched tag, the damage, the stun of a
 * clash, the spark, the sound and the two cool-downs. Carry, ClashStun and Reacts are plain
 * functions and are called directly. The other tests build a Duel and hand the blade a contact
 * through Touch, or through Push, which also steps the world and measures the speed gained. The
 * contacts share two counters: TimeCollision holds back damage and TimeReCollision holds back
 * pushes, and each is ready below zero. A push restarts both, while damage alone restarts neither.
 */
using Ragduel.Game.Weapons;
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Scenes;
using Ragduel.Game.Fighters;
using Ragduel.Game.Fighters.Combat;

namespace Ragduel.Tests.Game.Combat;

public class CollisionWeaponTests
{
    /// <summary>A blue blade with its body, the red fighter's bar and torso, the owner's driver and a spark, without
    /// gravity; targets are added on demand, far enough apart that only the contacts delivered by hand happen.</summary>
    private sealed class Duel
    {
        public readonly World World;
        public readonly NullAudioOutput Audio = new();
        public readonly CollisionWeapon Blade;
        public readonly BoxCollider2D BladeCollider;
        public readonly Rigidbody2D BladeBody;
        public readonly barre RedBar;
        public readonly Rigidbody2D RedTorso;
        public readonly PlayerDirection Driver;
        public readonly GameObject Spark;
        public readonly GameManager Gm;
        public readonly AudioSource CameraSource;
        private int _targets;

        public Duel()
        {
            var gmObj = new GameObject("GameManager");
            Gm = gmObj.AddComponent<GameManager>();
            var cam = new GameObject("Main Camera");
            CameraSource = cam.AddComponent<AudioSource>();
            var blade = new GameObject("Sword1") { Layer = 9, Tag = "arme" };
            BladeBody = blade.AddComponent<Rigidbody2D>();
            BladeBody.GravityScale = 0f;
            BladeCollider = blade.AddComponent<BoxCollider2D>();
            Blade = blade.AddComponent<CollisionWeapon>();
            // The expected losses of health all derive from this 0.3: a third less for a weak
            // point (0.2), half for a limb (0.15) and 0.3 / 1.2 = 0.25 for the head.
            Blade.DAMAGE = 0.3f;
            HurtingPart.AddHitSounds(Blade);
            var bar = new GameObject("BarreDroite");
            RedBar = bar.AddComponent<barre>();
            // An inactive bar does not run its own step, so Hp is not clamped at zero and no
            // defeat follows; repeated hits can take it below zero and still be noticed.
            bar.SetActive(false); // a plain holder of health here
            Blade.AutreJoueur = RedBar;
            var torso = new GameObject("Corps d") { Layer = 11 };
            torso.Transform.Position = new Vector3(0, -30, 0);
            RedTorso = torso.AddComponent<Rigidbody2D>();
            RedTorso.GravityScale = 0f;
            torso.AddComponent<BoxCollider2D>();
            Blade.CorpsDeAutreStick = RedTorso;
            var driver = new GameObject("bout");
            Driver = driver.AddComponent<PlayerDirection>();
            driver.SetActive(false); // only its arm stun is looked at
            Blade.PlayerBout = driver;
            Spark = new GameObject("Etincelle");
            // The spark has to start hidden, since a spark that is still showing is not moved to a
            // new contact.
            Spark.SetActive(false);
            Blade.collision = Spark;
            World = new World(new WorldOptions { AudioOutput = Audio, LogSinks = Array.Empty<ILogSink>() });
            World.Physics.Gravity = Vector2.Zero;
            World.Scenes.Register(new SceneDefinition("game", s =>
            {
                foreach (var go in new[] { gmObj, cam, blade, bar, torso, driver, Spark }) s.Add(go);
            }));
            World.LoadSceneNow(0);
            // The first step lets the scene's objects start and their bodies join the simulation
            // before any contact is delivered.
            World.StepFrame();
        }

        public BoxCollider2D Target(string tag, int layer, bool body = false)
        {
            var go = new GameObject(tag) { Tag = tag, Layer = layer };
            // Targets stand at x 6, 10, 14 and so on, clear of the blade at the origin and of the
            // torso at y -30, so the physics adds no contacts of its own.
            go.Transform.Position = new Vector3(6f + 4f * _targets++, 0, 0);
            if (body) go.AddComponent<Rigidbody2D>().GravityScale = 0f;
            var c = go.AddComponent<BoxCollider2D>();
            World.Spawn(go);
            // This step also counts the cool-downs down by one, which matters when a target is
            // added after a push.
            if (body) World.StepFrame(); // the body joins the simulation at the next step
            return c;
        }

        /// <summary>
        /// Delivers one contact and does not step, so the cool-downs can be read exactly as the
        /// contact left them.
        /// </summary>
        public void Touch(BoxCollider2D target) => Contacts.Deliver(Blade, Contacts.Between(BladeCollider, target, Vector2.Zero, new Vector2(1, 0)));

        public Vector2 P => Blade.Transform.Position.XY();

        /// <summary>Delivers a contact at <paramref name="offsets"/> from the blade and returns the velocity the
        /// pushed body gained over the next step (mass 1: the force times the step length).</summary>
        public Vector2 Push(BoxCollider2D target, params Vector2[] offsets)
        {
            // The target must have been made with body: true, or there is no velocity to read.
            var body = target.GetComponent<Rigidbody2D>()!;
            var before = body.Velocity;
            // The blade's place is taken once, before the contact, so every offset starts from the
            // same point.
            var p = P;
            Contacts.Deliver(Blade, Contacts.Between(BladeCollider, target, Vector2.Zero, offsets.Select(o => p + o).ToArray()));
            World.StepFrame();
            return body.Velocity - before;
        }
    }

    /// <summary>
    /// The rows fit these rules for a strength v: arme gives v + 30 up to 80, pointfaible (v + 125)
    /// / 3, membre (v + 30) / 3 up to 40, and tete (v + 150) / 3. For example, 200 on a head gives
    /// 350 / 3 = 116.6667. The last two tags hand v back unchanged.
    /// </summary>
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

    /// <summary>
    /// The result for one contact point is the strength carried into the next. On a head, 0 gives
    /// 50, and 50 gives (50 + 150) / 3 = 66.6667.
    /// </summary>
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

    /// <summary>
    /// The stun uses the strength before the clash's own limit: 200 gives 100, although the push
    /// factor for the same 200 stops at 80.
    /// </summary>
    [Theory]
    [InlineData(200f, 100f)]
    [InlineData(0f, 0f)]
    [InlineData(30f, 15f)]
    public void ClashStun_IsHalfTheStrengthCarriedIn(float carriedIn, float stun) =>
        Assert.Equal(stun, CollisionWeapon.ClashStun(carriedIn), 4);

    /// <summary>
    /// The blue flag answers to layer 11 and the red flag to layer 8. With both set, either layer
    /// will do, but layer 10 still gets no reaction.
    /// </summary>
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
        // Both counters are still below zero, so the contact was dropped before the push, which
        // would have set them to 5 and 10.
        Assert.True(d.Blade.TimeCollision < 0 && d.Blade.TimeReCollision < 0); // no cool-down started
    }

    [Fact]
    public void Contact_IsHandled_WhenTheSideFilterIsOff()
    {
        var d = new Duel();
        // A counter of zero or more blocks the push; damage has its own counter, which is still
        // ready.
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
        // Noted after the fixture's step and compared without another step in between, so a
        // difference could come from the contact alone.
        int coolDown = d.Blade.TimeCollision;
        d.Touch(d.Target(tag, 11));
        Assert.Equal(1f - taken, d.RedBar.Hp, 5);
        Assert.Equal(coolDown, d.Blade.TimeCollision); // damage alone never restarts the cool-down
    }

    /// <summary>
    /// The push sets the counters to 5 and 10 and each step takes one off. Damage needs
    /// TimeCollision below zero, which first happens on step 6 (5 − 6 = -1). Pushes need the same
    /// of TimeReCollision, which is 0 on step 10 and -1 on step 11.
    /// </summary>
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
            // Five head hits of 0.25 take Hp from 1 to -0.25. The fifth still shows as a drop
            // because the inactive bar does not clamp.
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
        // Switching the object off and on again runs its enabling code, which must discard the
        // counters 4 and 9 set above and find the camera's audio source.
        d.Blade.GameObject.SetActive(false);
        d.Blade.GameObject.SetActive(true);
        Assert.Equal(-1, d.Blade.TimeCollision);
        Assert.Equal(-1f, d.Blade.TimeReCollision);
        Assert.Same(d.CameraSource, d.Blade.source);
        d.Gm.Volume = 0.35f;
        d.World.StepFrame();
        Assert.Equal(0.35f, d.CameraSource.Volume);
    }

    /// <summary>
    /// With a mass of 1, a force applied for one step changes the velocity by the force times this
    /// length.
    /// </summary>
    private const float Dt = GameTime.FixedDeltaTime;

    [Fact]
    public void HeadHit_AtRest_PushesByTheOffsetTimes50_TakesHealth_ShowsTheSparkAndSounds()
    {
        var d = new Duel();
        d.Blade.chocpowerTete = 2f;
        var head = d.Target("tete", 11, body: true);
        int sounds = d.Audio.PlayCount;
        var offset = new Vector2(1f, 0.5f);
        // Worked out before the push, because Push steps the world before the spark is looked at.
        var contactPoint = d.P + offset;
        var gained = d.Push(head, offset);
        // The offset is used at its full length, not as a bare direction: (1, 0.5) · 50 · 2 makes
        // a force of (100, 50).
        Assert.Equal(offset * 50f * 2f * Dt, gained, new Vector2Near(1e-3f));
        Assert.Equal(1f - 0.3f / 1.2f, d.RedBar.Hp, 5);
        Assert.True(d.Spark.ActiveSelf);
        Assert.Equal(contactPoint, d.Spark.Transform.Position.XY());
        Assert.Equal(sounds + 1, d.Audio.PlayCount);
        Assert.StartsWith("hit_", d.Audio.LastClip);
    }

    [Fact]
    public void HeadHit_WithTwoPoints_CarriesTheFactorFrom50To66()
    {
        var d = new Duel();
        var head = d.Target("tete", 11, body: true);
        var a = new Vector2(1f, 0f);
        var b = new Vector2(0f, 1f);
        var gained = d.Push(head, a, b);
        // The two points push one after the other and their forces add up: the first with 50, the
        // second with the 66.67 that follows from it.
        Assert.Equal((a * 50f + b * (200f / 3f)) * Dt, gained, new Vector2Near(1e-3f));
    }

    [Fact]
    public void Clash_At30UnitsPerSecond_PushesTheOtherBladeBy80AndStunsTheOwnersArmFor100()
    {
        var d = new Duel();
        d.Blade.chocpowerWeapon = 0.5f;
        d.BladeBody.Velocity = new Vector2(0, 30f);
        var other = d.Target("arme", 12, body: true);
        d.World.StepFrame();
        var gained = d.Push(other, new Vector2(3f, 4f));
        // Unlike the other hits, a clash uses the direction alone: (3, 4) has length 5 and becomes
        // (0.6, 0.8). At this speed the carried strength is 200, which limits the push to 80 and
        // gives half, 100, as stun.
        Assert.Equal(new Vector2(0.6f, 0.8f) * 80f * 0.5f * Dt, gained, new Vector2Near(1e-3f));
        Assert.Equal(100f, d.Driver.stunBras, 3);
        // The blade keeps the body it last clashed with.
        Assert.Same(other.GetComponent<Rigidbody2D>(), d.Blade.rbAutreCollider);
        Assert.StartsWith("clash_", d.Audio.LastClip);
        Assert.Equal(1f, d.RedBar.Hp); // a clash takes no health
    }

    /// <summary>
    /// The limb gets a force of (0, -2) · 10 · 3 = (0, -60), and in a duel the torso gets one and a
    /// half times that, (0, -90). In two-player survival the torso is left alone.
    /// </summary>
    [Theory]
    [InlineData(false, 1.5f)]
    [InlineData(true, 0f)]
    public void LimbHit_PushesTheOpposingTorsoHalfAgainAsHard_ExceptInTwoPlayerSurvival(bool twoPlayerSurvival, float torsoShare)
    {
        var d = new Duel();
        d.Gm.TwoPlayerSurvival = twoPlayerSurvival;
        d.Blade.chocpowerMember = 3f;
        var arm = d.Target("membre", 11, body: true);
        var offset = new Vector2(0f, -2f);
        var torsoBefore = d.RedTorso.Velocity;
        var gained = d.Push(arm, offset);
        var limb = offset * 10f * 3f * Dt; // at rest: min((0 + 30) / 3, 40) = 10
        Assert.Equal(limb, gained, new Vector2Near(1e-3f));
        Assert.Equal(limb * torsoShare, d.RedTorso.Velocity - torsoBefore, new Vector2Near(1e-3f));
    }

    [Fact]
    public void Spark_IsNotMoved_WhileItIsStillShowing()
    {
        var d = new Duel();
        var first = d.Target("pointfaible", 11, body: true);
        d.Push(first, new Vector2(1, 0));
        var at = d.Spark.Transform.Position;
        // The first push set TimeReCollision to 10, so after these steps the second contact is
        // free to push. The spark's staying in place is then due to its being visible, not to a
        // blocked contact.
        for (int i = 0; i < 11; i++) d.World.StepFrame(); // the push cool-down runs out; the spark never hides itself here
        // A different offset, so a spark moved by this contact would end up somewhere else.
        d.Push(d.Target("tete", 11, body: true), new Vector2(0, 1));
        Assert.True(d.Spark.ActiveSelf);
        Assert.Equal(at, d.Spark.Transform.Position);
    }
}
