using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Kit;

namespace Ragduel.Game.Weapons.Flails;

/// <summary>The objects of a tethered weapon: the handle in the hand, the string's arm end, the striking end and the string.</summary>
internal sealed record Tether(GameObject Handle, GameObject ArmEnd, GameObject End, Rigidbody2D EndBody, LineRenderer String);

/// <summary>
/// What the yoyo's and the whip's builders share: a handle hinged to the hand, a striking end hanging from the
/// handle's tip on a string of a given length (it may come closer but never go farther), and the string drawn
/// between them.
/// </summary>
/// <remarks>
/// The handle is a leftover of the weapon (only a side that fights with it has one); the striking end is the weapon's
/// main object, which carries the behaviour. Both are on the side's weapon layer.
/// </remarks>
internal static class TetherKit
{
    public const float HandleMass = 0.3f;
    public const int HandleOrder = 30, StringOrder = 29;

    /// <summary>Builds the tether; <paramref name="drawHandle"/> draws the weapon's own handle.</summary>
    public static Tether Build(WeaponMount mount, float handleLength, float stringLength, float endMass, float endGravity,
        int stringPoints, float stringWidth, Color stringColour, Action<GameObject> drawHandle)
    {
        float along = mount.AlongForearm(0f);
        var handle = mount.Main(along);
        handle.Name = mount.Entry.MainName(mount.Red) + " manche";
        var handleBody = mount.Body(handle, HandleMass, 0f, 2f);
        mount.HingeToHand(handle);
        drawHandle(handle);
        var armEnd = mount.Part("Bout du manche", handle);
        armEnd.Transform.LocalPosition = new Vector3(0f, handleLength, 0f);

        var end = mount.Main(along);
        end.Tag = "arme";
        end.Transform.Position = new Vector3(armEnd.Transform.Position.XY() + Mathf.Rotate(new Vector2(0f, stringLength * 0.8f), along), 0f);
        var body = mount.Body(end, endMass, endGravity, 0.5f);
        var tie = end.AddComponent<DistanceJoint2D>();
        tie.ConnectedBody = handleBody;
        tie.AutoConfigureConnectedAnchor = false;
        tie.ConnectedAnchor = new Vector2(0f, handleLength);
        tie.AutoConfigureDistance = false;
        tie.Distance = stringLength;
        tie.MaxDistanceOnly = true;

        var line = mount.Part("fil", end).AddComponent<LineRenderer>();
        line.UseWorldSpace = true;
        line.PositionCount = stringPoints;
        line.StartWidth = line.EndWidth = stringWidth;
        line.StartColor = line.EndColor = stringColour;
        line.SortingLayer = Sorting.Fighters;
        line.SortingOrder = StringOrder;
        for (int i = 0; i < stringPoints; i++) line.SetPosition(i, end.Transform.Position);
        return new Tether(handle, armEnd, end, body, line);
    }
}
