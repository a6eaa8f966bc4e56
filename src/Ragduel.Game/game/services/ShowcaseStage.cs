using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Services;

/// <summary>
/// The drawn part of the rewarded showcase: a fighter wearing the accessory on offer, or a fighter rising in a gold
/// ring for one more life. It is built in the showcase's canvas units and kept over the main camera's centre at the
/// canvas's scale, so that it fills the window the showcase's card leaves open; its sprites sort above every world layer.
/// </summary>
public sealed class ShowcaseStage : Behaviour
{
    /// <summary>Canvas units per half window height: the showcase canvas's reference height over two.</summary>
    public float canvasHalfHeight = 360f;
    /// <summary>Where the window sits, from the window's centre, in canvas units.</summary>
    public Vector2 offset;
    /// <summary>The fighter that shows what is granted; it bobs while the showcase plays.</summary>
    public Transform? figure;
    /// <summary>The figure's sprites that take the side's colour.</summary>
    public SpriteRenderer[] body = Array.Empty<SpriteRenderer>();
    /// <summary>The blue side's accessories in number order, worn on the figure's head.</summary>
    public GameObject[] blueAccessories = Array.Empty<GameObject>();
    /// <summary>The red side's accessories in number order.</summary>
    public GameObject[] redAccessories = Array.Empty<GameObject>();
    /// <summary>Shown for one more life: the ring the figure rises in.</summary>
    public GameObject? revival;
    /// <summary>Height of the bobbing, in canvas units.</summary>
    public float bobHeight = 12f;

    private Vector3? _figureRest;
    private float _time;

    /// <summary>The accessory now worn, or -1 (the revival, or nothing shown).</summary>
    public int WornAccessory { get; private set; } = -1;
    /// <summary>True when the worn accessory is the red side's drawing.</summary>
    public bool WornRed { get; private set; }

    /// <summary>Shows the figure in <paramref name="colour"/> wearing accessory <paramref name="num"/> of one side; a number out of range shows it bare.</summary>
    public void ShowAccessory(int num, bool red, Color colour)
    {
        Begin(colour);
        Face(red);
        revival?.SetActive(false);
        WornAccessory = (uint)num < (uint)blueAccessories.Length ? num : -1;
        WornRed = red;
        for (int i = 0; i < blueAccessories.Length; i++) blueAccessories[i].SetActive(!red && i == WornAccessory);
        for (int i = 0; i < redAccessories.Length; i++) redAccessories[i].SetActive(red && i == WornAccessory);
    }

    /// <summary>Shows the figure rising in the ring of one more life.</summary>
    public void ShowRevival(Color colour)
    {
        Begin(colour);
        Face(red: false);
        WornAccessory = -1;
        foreach (var a in blueAccessories) a.SetActive(false);
        foreach (var a in redAccessories) a.SetActive(false);
        revival?.SetActive(true);
    }

    /// <summary>Hides the stage.</summary>
    public void Hide()
    {
        WornAccessory = -1;
        GameObject.SetActive(false);
    }

    /// <summary>A red fighter faces left, as in the menu, which is what its accessories are drawn for.</summary>
    private void Face(bool red)
    {
        if (figure is null) return;
        var scale = figure.LocalScale;
        figure.LocalScale = new Vector3(red ? -MathF.Abs(scale.X) : MathF.Abs(scale.X), scale.Y, scale.Z);
    }

    private void Begin(Color colour)
    {
        foreach (var sprite in body) sprite.Color = colour;
        if (figure is not null) _figureRest ??= figure.LocalPosition;
        _time = 0f;
        GameObject.SetActive(true);
        FollowCamera();
    }

    protected override void LateUpdate()
    {
        _time += Time.DeltaTime;
        if (figure is not null && _figureRest is { } rest) figure.LocalPosition = rest + new Vector3(0f, bobHeight * MathF.Abs(MathF.Sin(_time * 4f)), 0f);
        FollowCamera();
    }

    /// <summary>Sits on the main camera's centre at the canvas's scale, so one stage unit is one canvas unit on screen.</summary>
    private void FollowCamera()
    {
        var camera = World.MainCamera;
        if (camera is null || canvasHalfHeight <= 0f) return;
        float s = camera.OrthographicSize / canvasHalfHeight;
        var c = camera.Transform.Position;
        Transform.Position = new Vector3(c.X + offset.X * s, c.Y + offset.Y * s, 0f);
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
