using System.Numerics;
using Ragduel.Engine;
using V2 = System.Numerics.Vector2;
using Ragduel.Game.Weapons;
using Ragduel.Game.Kit;

namespace Ragduel.Game.Scenes;

/// <summary>
/// Draws a stick fighter out of rounded bars, in the fighters' own units (feet on y = 0, head centre near y = 3.3,
/// facing +x); the caller scales it into the menu. The torso's sprite leads the colour: every other piece takes it.
/// </summary>
internal static class StickFigureArt
{
    /// <summary>Where the joints of a figure are, in fighter units.</summary>
    public readonly record struct Pose(
        V2 Hip, V2 Neck, V2 Head, V2 Shoulder,
        V2 KneeBack, V2 FootBack, V2 KneeFront, V2 FootFront,
        V2 ElbowBack, V2 HandBack, V2 ElbowFront, V2 HandFront);

    /// <summary>On guard, the weapon hand forward.</summary>
    public static readonly Pose Guard = new(
        Hip: new(0f, 1.7f), Neck: new(0.03f, 2.92f), Head: new(0.07f, 3.27f), Shoulder: new(0.02f, 2.78f),
        KneeBack: new(-0.3f, 0.95f), FootBack: new(-0.5f, 0.1f), KneeFront: new(0.32f, 0.97f), FootFront: new(0.45f, 0.1f),
        ElbowBack: new(-0.3f, 2.3f), HandBack: new(-0.12f, 1.92f), ElbowFront: new(0.42f, 2.4f), HandFront: new(0.8f, 2.68f));

    /// <summary>Lunging, the weapon arm raised forward.</summary>
    public static readonly Pose Triumph = new(
        Hip: new(0f, 1.62f), Neck: new(0.16f, 2.84f), Head: new(0.22f, 3.18f), Shoulder: new(0.14f, 2.7f),
        KneeBack: new(-0.45f, 0.9f), FootBack: new(-0.8f, 0.1f), KneeFront: new(0.5f, 0.95f), FootFront: new(0.62f, 0.1f),
        ElbowBack: new(-0.28f, 2.28f), HandBack: new(-0.6f, 2.0f), ElbowFront: new(0.62f, 2.92f), HandFront: new(1.02f, 3.3f));

    private const float LegWidth = 0.2f, ArmWidth = 0.17f, TorsoWidth = 0.36f, HeadRadius = 0.33f;

    /// <summary>
    /// Builds the figure under <paramref name="root"/>. The torso is named <paramref name="torsoName"/>; with an
    /// <paramref name="outlineName"/>, a slightly larger copy of every piece sits behind it under that name, its sprite
    /// off (the menu's redraw shows and colours it). Returns the torso's sprite.
    /// </summary>
    public static SpriteRenderer Build(Transform root, string torsoName, Color colour, Pose pose, int order, int layer,
        string? outlineName = null, float drawnOutline = 0f)
    {
        var pieces = new (string Name, V2 A, V2 B, float Width, bool Round)[]
        {
            ("arm back upper", pose.Shoulder, pose.ElbowBack, ArmWidth, false),
            ("arm back lower", pose.ElbowBack, pose.HandBack, ArmWidth, false),
            ("leg back upper", pose.Hip, pose.KneeBack, LegWidth, false),
            ("leg back lower", pose.KneeBack, pose.FootBack, LegWidth, false),
            (torsoName, pose.Hip, pose.Neck, TorsoWidth, false),
            ("leg front upper", pose.Hip, pose.KneeFront, LegWidth, false),
            ("leg front lower", pose.KneeFront, pose.FootFront, LegWidth, false),
            ("head", pose.Head, pose.Head, HeadRadius * 2f, true),
            ("arm front upper", pose.Shoulder, pose.ElbowFront, ArmWidth, false),
            ("arm front lower", pose.ElbowFront, pose.HandFront, ArmWidth, false),
        };

        SpriteRenderer? torso = null;
        var followers = new List<SpriteRenderer>();
        for (int i = 0; i < pieces.Length; i++)
        {
            var (name, a, b, width, round) = pieces[i];
            var sprite = Piece(root, name, a, b, width, round, colour, order + 1 + i, layer);
            sprite.OutlineWidth = drawnOutline;
            sprite.OutlineColor = new Color(0.05f, 0.05f, 0.08f, 1f);
            if (name == torsoName) torso = sprite;
            else followers.Add(sprite);
            if (outlineName is not null)
            {
                // Outline pieces all sit behind the figure, whatever the piece's own place in the drawing order.
                var outline = Piece(root, outlineName, a, b, width + 0.2f, round, Color.Black, order, layer);
                outline.Enabled = false;
            }
        }
        foreach (var sprite in followers)
        {
            var follower = sprite.GameObject.AddComponent<SpriteFollower>();
            follower.leader = torso;
            follower.copyColour = true;
        }
        return torso!;
    }

    /// <summary>A sword held in the front hand of <paramref name="pose"/>, pointing along <paramref name="angle"/> degrees.</summary>
    public static void Sword(Transform root, Pose pose, float angle, int order, int layer)
    {
        var hilt = SceneParts.Child(root, "sword", pose.HandFront);
        hilt.Transform.LocalRotation = angle;
        var k = new Sketch(hilt.Transform, order, layer);
        k.Round(new V2(-0.05f, 0f), new V2(0.42f, 0.1f), new Color(0.3f, 0.19f, 0.13f, 1f));
        k.Poly(new Color(0.85f, 0.88f, 0.93f, 1f), new V2(0.2f, -0.07f), new V2(1.55f, -0.07f), new V2(1.8f, 0f), new V2(1.55f, 0.07f), new V2(0.2f, 0.07f));
        k.Round(new V2(0.18f, 0f), new V2(0.09f, 0.44f), new Color(0.98f, 0.78f, 0.26f, 1f));
    }

    private static SpriteRenderer Piece(Transform root, string name, V2 a, V2 b, float width, bool round, Color colour, int order, int layer)
    {
        var d = b - a;
        var go = SceneParts.Child(root, name, (a + b) * 0.5f);
        if (round) return MenuParts.Shape(go, ShapeKind.Circle, new V2(width, width), colour, order, layer);
        go.Transform.LocalRotation = MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg;
        return MenuParts.Shape(go, ShapeKind.Capsule, new V2(d.Length() + width, width), colour, order, layer);
    }
}
