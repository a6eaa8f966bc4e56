using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Kit;
using static Ragduel.Game.Kit.SceneParts;

namespace Ragduel.Game.Arena.Survival;

/// <summary>
/// The run's screen furniture, laid out for the camera's heads-up display (half height 9): the running score of each
/// player, the best score, and the end-of-run labels "Text Score" and "Best Text Score" over the buttons
/// "Replay Survival" and "Watch Video" (hidden until a run ends; the bar finds them by name).
/// </summary>
public static class SurvivalScreen
{
    public const string Name = "Ecran Survie";
    public const string ScoreOne = "Score Survie", ScoreTwo = "Score Survie 2", Best = "Meilleur Score";


    private static readonly Color Gold = new(1f, 0.85f, 0.35f, 1f);

    // The labels draw over the end's plate (and its buttons' own labels over their faces).
    private static TextLabel Label(TextLabel label)
    {
        label.SortingOrder = 12;
        return label;
    }

    public static GameObject Build(Transform map)
    {
        var screen = Child(map, Name, Vector2.Zero, -1f);
        // The running scores sit under the health bars (whose middle is at y 7.9), clear of them.
        Label(WorldText(screen.Transform, ScoreOne, new Vector2(-8.6f, 5.6f), "0", 1.3f, Color.White, Sorting.Hud));
        Label(WorldText(screen.Transform, ScoreTwo, new Vector2(8.6f, 5.6f), "0", 1.3f, Color.White, Sorting.Hud)).GameObject.SetActive(false);
        Label(WorldText(screen.Transform, Best, new Vector2(0f, 6.6f), "", 0.8f, Gold, Sorting.Hud));
        // The end of the run on a plate of its own, so that nothing of the course behind it runs through the text.
        var backdrop = Child(screen.Transform, barre.EndBackdrop, new Vector2(0f, 0.8f));
        var plate = Sprite(backdrop, ShapeKind.RoundedRectangle, new Vector2(16.5f, 8.6f), new Color(0.08f, 0.07f, 0.11f, 0.93f), Sorting.Hud, 5);
        plate.CornerRadius = 0.6f;
        plate.OutlineWidth = 0.1f;
        plate.OutlineColor = Gold.WithAlpha(0.7f);
        backdrop.SetActive(false);
        Label(WorldText(screen.Transform, "Text Score", new Vector2(0f, 3.2f), "", 1.6f, Color.White, Sorting.Hud));
        Label(WorldText(screen.Transform, "Best Text Score", new Vector2(0f, 1.6f), "", 1.1f, Gold, Sorting.Hud));
        Button(screen.Transform, barre.ReplayButton, "REPLAY", new Vector2(-barre.EndButtonOffset, -1.6f), new Color(0.28f, 0.62f, 0.36f, 1f));
        Button(screen.Transform, barre.VideoButton, "CONTINUE", new Vector2(barre.EndButtonOffset, -1.6f), new Color(0.85f, 0.5f, 0.18f, 1f));
        return screen;
    }

    private static void Button(Transform screen, string name, string caption, Vector2 at, Color colour)
    {
        var button = Child(screen, name, at);
        // Touched through the physics lookup only: a trigger on the layer that meets no fighter.
        button.Layer = ProjectLayers.Ghost;
        var zone = button.AddComponent<BoxCollider2D>();
        zone.Size = new Vector2(6f, 2f);
        zone.IsTrigger = true;
        var plate = Sprite(button, ShapeKind.RoundedRectangle, new Vector2(6f, 2f), colour, Sorting.Hud, 10);
        plate.OutlineWidth = 0.1f;
        plate.OutlineColor = Color.White;
        WorldText(button.Transform, name + " label", Vector2.Zero, caption, 0.75f, Color.White, Sorting.Hud).SortingOrder = 11;
        // The keys and pads reach it as they reach the menu's buttons; the focus lands on REPLAY first.
        var glow = button.AddComponent<HoverGlow>();
        glow.faces = new[] { plate };
        glow.focusWidth = 0.22f;
        glow.preferred = name == barre.ReplayButton;
        button.SetActive(false);
    }
}
