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

    public static GameObject Build(Transform map)
    {
        var screen = Child(map, Name, Vector2.Zero, -1f);
        WorldText(screen.Transform, ScoreOne, new Vector2(-8.6f, 6.7f), "0", 1.3f, Color.White, Sorting.Hud);
        WorldText(screen.Transform, ScoreTwo, new Vector2(8.6f, 6.7f), "0", 1.3f, Color.White, Sorting.Hud).GameObject.SetActive(false);
        WorldText(screen.Transform, Best, new Vector2(0f, 6.6f), "", 0.8f, Gold, Sorting.Hud);
        WorldText(screen.Transform, "Text Score", new Vector2(0f, 3.2f), "", 1.6f, Color.White, Sorting.Hud);
        WorldText(screen.Transform, "Best Text Score", new Vector2(0f, 1.6f), "", 1.1f, Gold, Sorting.Hud);
        Button(screen.Transform, barre.ReplayButton, "REPLAY", new Vector2(-3.4f, -1.6f), new Color(0.28f, 0.62f, 0.36f, 1f));
        Button(screen.Transform, barre.VideoButton, "CONTINUE", new Vector2(3.4f, -1.6f), new Color(0.85f, 0.5f, 0.18f, 1f));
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
