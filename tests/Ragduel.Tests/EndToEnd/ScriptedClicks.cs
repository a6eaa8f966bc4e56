using System.Numerics;
using System.Runtime.CompilerServices;
using Ragduel.Engine;

namespace Ragduel.Tests.EndToEnd;

/// <summary>A click of a scripted session: at <see cref="Frame"/> a finger goes down on the target, and lifts the frame after.</summary>
/// <param name="Target">The object's name, or its tag when <paramref name="ByTag"/> is set.</param>
internal readonly record struct ScriptedClick(long Frame, string Target, bool ByTag = false)
{
    public static ScriptedClick Tagged(long frame, string tag) => new(frame, tag, ByTag: true);
}

/// <summary>
/// Turns a script of clicks into an input recording by playing it on a live world: each click lands where its button
/// is drawn in the frame it is made (a world button through the main camera, an interface element at the middle of
/// its rectangle). Also replays a recording frame by frame, as the program's <c>--input</c> does.
/// </summary>
internal static class ScriptedClicks
{
    /// <summary>The folder of the committed recordings, in the source tree.</summary>
    public static string AssetFolder([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "Assets");

    /// <summary>Where a committed recording lives.</summary>
    public static string AssetPath(string name) => Path.Combine(AssetFolder(), name);

    /// <summary>
    /// Plays <paramref name="clicks"/> (in frame order, at least two frames apart) on <paramref name="world"/> for
    /// <paramref name="frames"/> frames of one step each, and returns the recording of that session.
    /// </summary>
    /// <param name="withScreen">The recording's header gives the world's screen size, as the program's own recordings do.</param>
    /// <exception cref="InvalidOperationException">A target is not drawn when its click is due.</exception>
    public static string Record(World world, IReadOnlyList<ScriptedClick> clicks, long frames, bool withScreen = false)
    {
        var text = new StringWriter();
        using (var recorder = new InputRecorder(text, withScreen ? (world.Screen.Width, world.Screen.Height) : null))
        {
            var snapshot = new InputSnapshot();
            int next = 0;
            for (long frame = 0; frame < frames; frame++)
            {
                snapshot.Clear();
                if (next < clicks.Count && clicks[next].Frame == frame)
                {
                    snapshot.Pointers.Add((0, ScreenPointOf(world, clicks[next])));
                    next++;
                }
                recorder.Append(snapshot, frame);
                world.Input.Feed(snapshot);
                world.StepFrame();
            }
            if (next < clicks.Count) throw new InvalidOperationException($"the click on \"{clicks[next].Target}\" comes after the last frame");
        }
        return text.ToString();
    }

    /// <summary>Where <paramref name="click"/>'s target is drawn now, in screen pixels.</summary>
    public static Vector2 ScreenPointOf(World world, ScriptedClick click)
    {
        var target = click.ByTag ? world.FindWithTag(click.Target) : world.Find(click.Target);
        if (target is null) throw new InvalidOperationException($"frame {click.Frame}: nothing active called \"{click.Target}\"");
        if (target.GetComponent<RectTransform>() is { } rect)
        {
            var corners = new Vector3[4];
            rect.GetWorldCorners(corners);
            return new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
        }
        var camera = world.MainCamera ?? throw new InvalidOperationException("no main camera to aim a world button with");
        return camera.WorldToScreenPoint(target.Transform.Position);
    }

    /// <summary>
    /// Feeds <paramref name="replay"/>'s state of each frame to <paramref name="world"/> and steps it, from frame
    /// <paramref name="from"/> up to (not including) <paramref name="to"/>.
    /// </summary>
    public static void Replay(World world, InputReplay replay, long from, long to)
    {
        var snapshot = new InputSnapshot();
        for (long frame = from; frame < to; frame++)
        {
            replay.Fill(snapshot, frame);
            world.Input.Feed(snapshot);
            world.StepFrame();
        }
    }
}
