/*
 * Assembles the GameManager's object tree from the root down, then stores the finished button,
 * indicator and canvas in the component's fields. Everything hangs from the one returned root, so
 * it moves, persists or is destroyed with it. MenuScene adds a fresh tree each time it builds its
 * scene.
 */
using System.Numerics;
using Ragduel.Engine;
using static Ragduel.Game.Build.SceneParts;

namespace Ragduel.Game.Build;

/// <summary>
/// Builds the object "GameManager" with the objects that must survive with it: its own canvas ("Screen"), the
/// back-to-menu button "home" and the sound-off indicator "SoundStop".
/// </summary>
public static class GameManagerBuilder
{
    /// <summary>The state holder's object, detached, for a scene builder.</summary>
    public static GameObject Build()
    {
        var root = new GameObject("GameManager");
        var gm = root.AddComponent<GameManager>();

        var screenObject = Child(root.Transform, "Screen", Vector2.Zero);
        var screen = screenObject.AddComponent<Canvas>();
        screen.SortingOrder = 10;

        var home = UiElement(screenObject.Transform, "home", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0, -18), new Vector2(150, 56));
        // The corner radius of 28 is half the height of 56, which rounds the ends into full
        // semicircles.
        var homeImage = UiShape(home, ShapeKind.RoundedRectangle, new Color(0.14f, 0.11f, 0.12f, 0.85f), 28f);
        homeImage.OutlineWidth = 3f;
        homeImage.OutlineColor = new Color(1f, 0.85f, 0.6f, 0.9f);
        homeImage.HoverHighlight = true;
        UiText(UiFill(home.Transform, "home label"), "MENU", 28f, new Color(1f, 0.92f, 0.8f, 1f));

        // Anchor and pivot are both the top right corner, so the negative offsets move the circle
        // 18 units inward from each edge.
        var soundStop = UiElement(screenObject.Transform, "SoundStop", new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-18, -18), new Vector2(56, 56));
        var stopImage = UiShape(soundStop, ShapeKind.Circle, new Color(0.75f, 0.2f, 0.2f, 0.9f));
        // Pointer hits pass through the circle, as it only shows a state.
        stopImage.RaycastTarget = false;
        UiText(UiFill(soundStop.Transform, "SoundStop label"), "MUTE", 16f, Color.White);
        // Starts hidden, in keeping with the full starting volume set below.
        soundStop.SetActive(false);

        gm.home = home;
        gm.SoundStop = soundStop;
        gm.screen = screen;
        gm.Volume = 1f;
        gm.VolumeMax = 1f;
        gm.AiLevel = 5;
        gm.wrongSound = SoundLibrary.Get("wrong");
        gm.successSound = SoundLibrary.Get("success");
        gm.clickSound = SoundLibrary.Get("click");
        gm.ButtonPress1 = SoundLibrary.Get("button");
        return root;
    }
}
