using System.Numerics;
using Ragduel.Engine;
using static Ragduel.Game.Scenes.MenuUiParts;
using static Ragduel.Game.Kit.SceneParts;
using Ragduel.Game.Kit;
using Ragduel.Game.Menu;
using Ragduel.Game.Weapons;

namespace Ragduel.Game.Scenes;

/// <summary>
/// Builds the object "GameManager" with what must survive with it: the state holder, the menu's button handling and
/// display refresh, its screen canvas ("Screen") and on it the
/// back-to-menu button "home" (tag "home"), the sound toggle "son" (tag "son") and the sound-off indicator "SoundStop".
/// </summary>
/// <remarks>
/// Those buttons are interface elements at the top of the screen, so they stay in place in the menu and in the fight
/// whatever the camera does; the state holder's touch handling looks at the interface before the world.
/// </remarks>
public static class GameManagerBuilder
{
    private static readonly Color Face = new(0.14f, 0.11f, 0.12f, 0.88f);

    /// <summary>The colour each side starts with, from the colour table: blue for the blue fighter, red for the red one.</summary>
    public const int BlueStartColour = 12, RedStartColour = 10;

    /// <summary>The state holder's object, detached, for a scene builder.</summary>
    public static GameObject Build()
    {
        var root = new GameObject("GameManager");
        var gm = root.AddComponent<GameManager>();
        // The menu's button handling and display refresh sit beside the state they work on and survive with it.
        root.AddComponent<MenuTouchController>().State = gm;
        root.AddComponent<MenuDisplay>().State = gm;
        root.AddComponent<EffectsVolumeSetting>();

        var screenObject = new GameObject("Screen");
        screenObject.Transform.SetParent(root.Transform, worldPositionStays: false);
        var screen = screenObject.AddComponent<Canvas>();
        screen.SortingOrder = 10;

        var home = UiElement(screenObject.Transform, "home", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0, -16), new Vector2(150, 54));
        home.Tag = "home";
        Button(home, Face, "\u2190 MENU", 26f);

        var sound = UiElement(screenObject.Transform, "son", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(135, -16), new Vector2(96, 54));
        sound.Tag = "son";
        Button(sound, Face, "SOUND", 18f);
        var soundStop = UiElement(sound.Transform, "SoundStop", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(96, 54));
        UiShape(soundStop, ShapeKind.RoundedRectangle, new Color(0.72f, 0.18f, 0.18f, 0.95f), corner: 18f).RaycastTarget = false;
        UiText(UiFill(soundStop.Transform, "SoundStop caption"), "MUTED", 18f, Color.White);
        soundStop.SetActive(false);

        gm.home = home;
        gm.SoundStop = soundStop;
        gm.screen = screen;
        gm.Volume = 1f;
        gm.VolumeMax = 1f;
        gm.AiLevel = 5;
        gm.Weapons = WeaponCatalog.Standard.Table;
        gm.player2Te = "Player 2";
        gm.player1Skin = BlueStartColour;
        gm.player2Skin = RedStartColour;
        gm.skinColor = SkinColourTable.Colours[BlueStartColour];
        gm.skinColor2 = SkinColourTable.Colours[RedStartColour];
        gm.wrongSound = SoundLibrary.Get("wrong");
        gm.successSound = SoundLibrary.Get("success");
        gm.clickSound = SoundLibrary.Get("click");
        gm.ButtonPress1 = SoundLibrary.Get("button");
        return root;
    }
}
