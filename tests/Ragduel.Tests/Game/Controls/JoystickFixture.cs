using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Scenes;
using Ragduel.Game.Fighters.Input;

namespace Ragduel.Tests.Game.Controls;

/// <summary>A fight screen with only the canvas, the two joysticks and their controllers, fed raw input frame by frame.</summary>
internal sealed class JoystickFixture
{
    public World World { get; }
    public MemoryLogSink Log { get; }
    public JoystickRig Rig { get; private set; } = null!;
    public DualJoystickTouchContoller Touch { get; private set; } = null!;
    public DesktopJoystickInput Desk { get; private set; } = null!;
    public GameManager? Manager { get; private set; }

    private readonly InputSnapshot _snapshot = new();

    public LeftJoystick Left => Rig.LeftStick;
    public RightJoystick Right => Rig.RightStick;
    /// <summary>The blue side's steering, which the left joystick (two players) and player 1's keys and pad write.</summary>
    public SteeringState Blue => Rig.Steering.Blue;
    /// <summary>The red side's steering.</summary>
    public SteeringState Red => Rig.Steering.Red;
    public UiImage LeftBackground => Rig.Left.GetComponent<UiImage>()!;
    public UiImage RightBackground => Rig.Right.GetComponent<UiImage>()!;
    public RectTransform LeftRect => Rig.Left.GetComponent<RectTransform>()!;
    public RectTransform RightRect => Rig.Right.GetComponent<RectTransform>()!;

    /// <param name="tweak">Changes the built rig before the scene goes live (fixed position, visibility...).</param>
    /// <param name="manager">Adds a "GameManager" with these choices when given.</param>
    public JoystickFixture(Action<JoystickFixture>? tweak = null, int width = 1280, int height = 720, Action<GameManager>? manager = null)
    {
        var log = new MemoryLogSink();
        Log = log;
        World = new World(new WorldOptions { LogSinks = new ILogSink[] { log }, ScreenWidth = width, ScreenHeight = height });
        World.Scenes.Register(new SceneDefinition("fight", b =>
        {
            if (manager is not null)
            {
                var gm = new GameObject("GameManager");
                Manager = gm.AddComponent<GameManager>();
                manager(Manager);
                b.Add(gm);
            }
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            Rig = JoystickBuilder.Build(canvas.Transform);
            Touch = canvas.GetComponentInChildren<DualJoystickTouchContoller>()!;
            Desk = canvas.GetComponentInChildren<DesktopJoystickInput>()!;
            tweak?.Invoke(this);
            b.Add(canvas);
        }));
        World.LoadSceneNow(0);
        Frame();
    }

    /// <summary>Feeds one frame with these fingers down and these keys held, then runs one step and one frame.</summary>
    public void Frame(params (int Id, float X, float Y)[] fingers) => Frame(fingers, Array.Empty<Key>());

    public void Frame((int Id, float X, float Y)[] fingers, Key[] keys, PadSnapshot? pad0 = null, PadSnapshot? pad1 = null)
    {
        Feed(fingers, keys, pad0, pad1);
        World.StepFrame();
    }

    public void Keys(params Key[] keys) => Frame(Array.Empty<(int, float, float)>(), keys);

    /// <summary>Feeds raw input without running anything (for frames of chosen length).</summary>
    public void Feed((int Id, float X, float Y)[] fingers, Key[] keys, PadSnapshot? pad0 = null, PadSnapshot? pad1 = null)
    {
        _snapshot.Clear();
        foreach (var (id, x, y) in fingers) _snapshot.Pointers.Add((id, new Vector2(x, y)));
        foreach (var k in keys) _snapshot.Keys.Add(k);
        if (pad0 is { } p0) _snapshot.Pads[0] = p0;
        if (pad1 is { } p1) _snapshot.Pads[1] = p1;
        World.Input.Feed(_snapshot);
    }

    /// <summary>Fixes both joysticks where the builder placed them.</summary>
    public static void Fixed(JoystickFixture f)
    {
        f.Rig.LeftStick.joystickStaysInFixedPosition = true;
        f.Rig.RightStick.joystickStaysInFixedPosition = true;
    }

    /// <summary>Centre of a joystick's background in screen pixels.</summary>
    public static Vector2 Centre(RectTransform background)
    {
        var corners = new Vector3[4];
        background.GetWorldCorners(corners);
        return new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
    }
}
