/*
 * Checks which objects hear collision and trigger callbacks when a body carries its collider on a
 * child. Each test runs twice, creating the body before or after the other object, then attaches a
 * recorder to the three objects and steps the world until the contact has begun, lasted and ended.
 * The recorded events are reduced to a short story and compared with the expected Enter, Stay and
 * Exit, seen from the side of the listening object.
 */
using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Tests.Physics;

/// <summary>Which object hears which callback of a pair, whichever of the two colliders was made first.</summary>
public class ContactRoutingTests
{
    /// <summary>The events in order, with runs of the same event merged: "Kind Other/Own".</summary>
    private static List<string> Story(ContactRecorder log)
    {
        var story = new List<string>();
        foreach (var e in log.Events)
        {
            string line = $"{e.Kind} {e.Other}/{e.Own}";
            // Only the last entry is compared, so Enter, Stay, Stay, Exit becomes three lines,
            // while a contact that broke and began again would add further lines and fail the
            // test.
            if (story.Count == 0 || story[^1] != line) story.Add(line);
        }
        return story;
    }

    private static List<string> Expected(string prefix, string other, string own) =>
        new() { $"{prefix}Enter {other}/{own}", $"{prefix}Stay {other}/{own}", $"{prefix}Exit {other}/{own}" };

    /// <summary>A body with no collider of its own, carried by its child "Foot", 3 m above the origin.</summary>
    private static (GameObject Body, GameObject Foot) BodyWithColliderOnChild(PhysicsFixture f)
    {
        var body = new GameObject("Body");
        body.Transform.Position = new Vector3(0, 3, 0);
        body.AddComponent(new Rigidbody2D());
        var foot = new GameObject("Foot");
        foot.Transform.SetParent(body.Transform);
        foot.AddComponent(new BoxCollider2D());
        // Spawning the parent is enough: the foot enters the world as its child, so it must be
        // attached before this.
        f.World.Spawn(body);
        return (body, foot);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Collision_GoesToBothColliders_AndToTheBodyOfTheChildCollider_EachSeeingItsOwnSide(bool bodyFirst)
    {
        var f = new PhysicsFixture();
        var ground = bodyFirst ? null : f.Ground();
        var (body, foot) = BodyWithColliderOnChild(f);
        // Creates the ground only if it was not made above, so the two runs differ in creation
        // order alone.
        ground ??= f.Ground();
        var (groundLog, bodyLog, footLog) = (PhysicsFixture.Record(ground), PhysicsFixture.Record(body), PhysicsFixture.Record(foot));

        f.Step(60);
        // Lifting the landed body off the ground is what ends the contact; without it the story
        // would stop at Stay.
        body.Transform.Position = new Vector3(0, 10, 0);
        f.Step(2);

        Assert.Equal(Expected("Collision", "Ground", "Foot"), Story(footLog));
        Assert.Equal(Expected("Collision", "Ground", "Foot"), Story(bodyLog));
        Assert.Equal(Expected("Collision", "Foot", "Ground"), Story(groundLog));
        Assert.Equal(footLog.Kinds, bodyLog.Kinds);
        Assert.Equal(footLog.Kinds, groundLog.Kinds);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TriggerOverlap_GoesToBothColliders_AndToTheBodyOfTheChildCollider_EachNamingTheOther(bool bodyFirst)
    {
        var f = new PhysicsFixture();
        var zone = bodyFirst ? null : f.TriggerZone(Vector2.Zero, new Vector2(4, 1));
        var (body, foot) = BodyWithColliderOnChild(f);
        zone ??= f.TriggerZone(Vector2.Zero, new Vector2(4, 1));
        var (zoneLog, bodyLog, footLog) = (PhysicsFixture.Record(zone), PhysicsFixture.Record(body), PhysicsFixture.Record(foot));

        f.Step(60); // falls through the zone

        // A trigger event names no collider of the listener, so the part after the slash is empty.
        Assert.Equal(Expected("Trigger", "Zone", ""), Story(footLog));
        Assert.Equal(Expected("Trigger", "Zone", ""), Story(bodyLog));
        Assert.Equal(Expected("Trigger", "Foot", ""), Story(zoneLog));
        Assert.Equal(footLog.Kinds, bodyLog.Kinds);
        Assert.Equal(footLog.Kinds, zoneLog.Kinds);
    }
}
