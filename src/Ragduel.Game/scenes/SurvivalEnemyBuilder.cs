using Ragduel.Engine;
using Ragduel.Game.Fighters;
using Ragduel.Game.Fighters.Input;

namespace Ragduel.Game.Scenes;

/// <summary>
/// Builds the survival run's ground enemies: black ragdolls, each a fighter's body without a weapon, driven by the
/// computer's simple mode through its own driver and steering, every piece a survival enemy piece that knocks the
/// enemy out when a weapon hits it hard enough and hurts the players it touches. They are built inactive; the
/// course's enemy waves bring them along the course.
/// </summary>
public static class SurvivalEnemyBuilder
{
    /// <summary>Ground enemies in the pool.</summary>
    public const int Count = 6;
    /// <summary>Name of every enemy's root, followed by its number.</summary>
    public const string RootName = "Ennemi ";

    /// <summary>Enemy number <paramref name="index"/>, detached and inactive.</summary>
    public static GameObject Build(int index, JoystickRig joysticks)
    {
        var rig = FighterBuilder.Build(red: true, joysticks);
        var root = rig.Root;
        // Its own names: the players' lookups ("Corps d", "Tete (3)", "Perso 2") must never find an enemy.
        root.Name = RootName + index;
        foreach (var child in root.Transform.Children) child.GameObject.Name += " E" + index;
        // Drawn black by its pieces, not in the red player's colour.
        if (root.GetComponent<FighterColour>() is { } colour) colour.Pieces = Array.Empty<SpriteRenderer>();

        var driver = rig.Driver.GetComponent<PlayerDirection>()!;
        driver.AiMaster = true;
        driver.IsHuman = false;
        driver.Steering = new SteeringState();
        rig.Shield?.SetActive(false);

        var feet = rig.Feet.Select(f => f.GetComponent<Pied>()).ToArray();
        var legs = rig.Legs.Select(l => l.GetComponent<Jambe>()).ToArray();
        foreach (var child in root.Transform.Children)
        {
            var piece = child.GameObject;
            if (piece.GetComponent<SpriteRenderer>() is null || piece.Layer != ProjectLayers.RedFighter
                || piece.GetComponent<Rigidbody2D>() is null || piece.GetComponent<Collider2D>() is null) continue;
            var part = piece.AddComponent<skinad>();
            part.Player1 = true;
            part.AiPart = true;
            part.Corps1 = rig.Torso;
            part.Corps2 = rig.Torso2;
            part.FollowPlayer1 = driver;
            part.corpsCode1 = rig.Torso.GetComponent<Equilibre>();
            part.corpsCode2 = rig.Torso2.GetComponent<Equilibre>();
            part.PiedCode1 = feet[0];
            part.PiedCode2 = feet[1];
            part.JambeCode1 = legs[0];
            part.JambeCode2 = legs[1];
            part.AIAllBody = root;
            part.AIParent = root;
            part.BoutAi = rig.Driver;
            part.CoupStickman1 = SoundLibrary.Get("hit_light");
            part.CoupStickman2 = SoundLibrary.Get("hit_medium");
            part.CoupStickman3 = SoundLibrary.Get("hit_heavy");
        }
        root.SetActive(false);
        return root;
    }
}
