/*
 * Assembles a fighter from plain objects and returns it as a FighterRig, without the game's own
 * fighter builder. Every piece hangs under one root, with names and layers chosen by side, and
 * carries an outline child. Accessories and coloured-piece components are left for the caller to
 * add.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Scenes;
using Ragduel.Game.Fighters;
using Ragduel.Game.Markers;

namespace Ragduel.Tests.Game.Skins;

/// <summary>
/// A small stand-in fighter with the named pieces of the rig contract: kinematic bodies set far apart (so that no
/// contact happens unless a test delivers one), each with a collider, a sprite and an outline piece.
/// </summary>
internal static class SkinRig
{
    /// <summary>
    /// Differs from the red, green and black that the colour tests expect, so a piece that was
    /// never repainted cannot pass.
    /// </summary>
    public static readonly Color Built = new(0.3f, 0.3f, 0.9f, 1f);

    public static FighterRig Build(bool red)
    {
        var root = new GameObject(red ? "Perso 2" : "Perso");
        int layer = red ? 11 : 8;
        float x = 0f;
        GameObject Piece(string name, int pieceLayer, bool circle)
        {
            var go = new GameObject(name) { Layer = pieceLayer };
            go.Transform.SetParent(root.Transform);
            // The captured x grows by 5 per call, so the head stands at 5, the torso at 10 and the
            // shield at 30; red fighters use a row 50 higher.
            go.Transform.Position = new Vector3(x += 5f, red ? 50f : 0f, 0f);
            go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
            if (circle) go.AddComponent<CircleCollider2D>().Radius = 0.3f;
            else go.AddComponent<BoxCollider2D>().Size = new Vector2(0.3f, 0.8f);
            var sprite = go.AddComponent<SpriteRenderer>();
            sprite.Shape = circle ? ShapeKind.Circle : ShapeKind.Capsule;
            sprite.Size = circle ? new Vector2(0.6f, 0.6f) : new Vector2(0.3f, 0.8f);
            sprite.Color = Built;
            sprite.SortingOrder = 24;
            var outline = new GameObject("Contour " + name);
            // Keeping the local offset of zero puts the outline on its piece; keeping the world
            // position would leave it at the origin.
            outline.Transform.SetParent(go.Transform, worldPositionStays: false);
            outline.AddComponent<Articulation>();
            outline.AddComponent<SpriteRenderer>().Color = Color.Black;
            return go;
        }
        string Side(string blue, string redName) => red ? redName : blue;
        var head = Piece(Side("Tete", "Tete (3)"), layer, circle: true);
        var torso = Piece(Side("Corps", "Corps d"), layer, circle: false);
        var torso2 = Piece(Side("Corps 2", "Corps 2 d"), layer, circle: false);
        var arm = Piece(Side("bras 2", "bras 2 (3)"), layer, circle: false);
        var hand = Piece(Side("main 2", "main 2d"), layer, circle: true);
        var shield = Piece(Side("Bouclier", "Bouclier d"), red ? 12 : 9, circle: true);
        // Both halves need an Equilibre, because a weapon hit on any coloured piece writes its
        // stun there.
        torso.AddComponent<Equilibre>();
        torso2.AddComponent<Equilibre>();
        var driver = new GameObject(Side("bout", "bout2"));
        driver.Transform.SetParent(root.Transform);
        var steering = driver.AddComponent<PlayerDirection>();
        steering.PlayerOneOrTwo = red;
        steering.Enabled = false; // the tests steer it by hand
        // Empty arrays, not null, let code that loops over legs and feet run without finding any.
        return new FighterRig
        {
            Root = root, Red = red, Torso = torso, Torso2 = torso2, Head = head, Arm = arm, Hand = hand,
            Driver = driver, Legs = Array.Empty<GameObject>(), Feet = Array.Empty<GameObject>(), Shield = shield,
        };
    }
}
