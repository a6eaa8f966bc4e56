using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Arena.Scenery;

/// <summary>
/// Background scenery that moves against the camera's motion, <see cref="Speed"/> times the camera's travel each
/// second, so it seems far away; it may take the sky's top colour.
/// </summary>
public sealed class Parralax : Behaviour
{
    public GameObject? Camera;
    /// <summary>The backdrop whose start colour the object takes when <see cref="AdaptColor"/>.</summary>
    public LineRenderer? Background;
    public Vector2 ActualCamPos;
    public Vector2 PastCamPos;
    public float Speed = 1f;
    public bool AdaptColor;

    protected override void Start()
    {
        Invoke(nameof(Colorisation), 0.04f);
        Camera = World.Find("Main Camera");
        if (Camera is not null) ActualCamPos = CameraAt(Camera);
    }

    /// <summary>Takes the backdrop's top colour, once the round's set-up has coloured it.</summary>
    public void Colorisation()
    {
        if (!AdaptColor || Background is null) return;
        if (GetComponent<SpriteRenderer>() is { } sprite) sprite.Color = Background.StartColor;
    }

    protected override void FixedUpdate()
    {
        if (Camera is null) return;
        PastCamPos = ActualCamPos;
        ActualCamPos = CameraAt(Camera);
        var move = (PastCamPos - ActualCamPos) * Speed * GameTime.FixedDeltaTime;
        Transform.Position += new Vector3(move, 0);
    }

    private static Vector2 CameraAt(GameObject camera) => new(camera.Transform.Position.X, camera.Transform.Position.Y);
}
