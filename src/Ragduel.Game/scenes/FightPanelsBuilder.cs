using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Kit;
using Ragduel.Game.Menu;

namespace Ragduel.Game.Scenes;

/// <summary>
/// The panels a fight opens over itself, built in the menu's units and shown at the menu's size: the pause panel, the
/// CONTROLS screen and the settings. They hang from the camera, so they stay put while it follows the fighters.
/// </summary>
/// <remarks>
/// Their colliders (what a click hits) are on the ghost layer, which no fighter or weapon meets, and they are only
/// active while the fight is paused. They are drawn above the heads-up display. The keyboard's focus serves them and
/// the survival end screen's buttons.
/// </remarks>
internal static class FightPanelsBuilder
{
    /// <summary>How far above the menu's layers the panels are drawn, to clear the fight's heads-up display.</summary>
    public const int LayerLift = 200;

    /// <summary>
    /// Adds the holder under <paramref name="camera"/> (orthographic size <paramref name="cameraSize"/> at the start) and
    /// the pause menu on <paramref name="canvas"/>, wired to the holder's panels. Call it after the canvas's other
    /// elements, so that the pause's dimmed screen covers them.
    /// </summary>
    public static PauseMenu Build(Camera camera, float cameraSize, Transform canvas)
    {
        var holder = SceneParts.Child(camera.Transform, "Fight Panels", Vector2.Zero, 0f);
        var follow = holder.AddComponent<ScaleWithCamera>();
        follow.cam = camera;
        follow.referenceSize = MenuStyle.HalfHeight;
        float scale = cameraSize / MenuStyle.HalfHeight;
        holder.Transform.LocalScale = new Vector3(scale, scale, 1f);
        holder.AddComponent<MenuFocus>();

        var controls = ControlsPanelBuilder.Build();
        var settings = SettingsPanelBuilder.Build();
        foreach (var panel in new[] { controls, settings }) panel.Transform.SetParent(holder.Transform, worldPositionStays: false);
        var pause = PauseBuilder.Build(canvas, holder.Transform);
        pause.controls = controls;
        pause.settings = settings;
        var settingsPanel = settings.GetComponent<SettingsPanel>()!;
        pause.cancelRebinding = settingsPanel.CancelWaiting;
        OnGhostLayer(holder.Transform);
        foreach (var sprite in holder.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
        {
            sprite.SortingLayer += LayerLift;
            // Outlines are drawn in world units, which the holder's scale does not reach.
            sprite.OutlineWidth *= scale;
        }
        foreach (var glow in holder.GetComponentsInChildren<HoverGlow>(includeInactive: true)) glow.focusWidth *= scale;
        foreach (var label in holder.GetComponentsInChildren<TextLabel>(includeInactive: true)) label.SortingLayer += LayerLift;
        return pause;
    }

    private static void OnGhostLayer(Transform t)
    {
        t.GameObject.Layer = ProjectLayers.Ghost;
        for (int i = 0; i < t.ChildCount; i++) OnGhostLayer(t.GetChild(i));
    }
}
