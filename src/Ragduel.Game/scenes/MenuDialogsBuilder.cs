using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Menu;
using static Ragduel.Game.Kit.MenuParts;
using V2 = System.Numerics.Vector2;
using Ragduel.Game.Kit;
using Ragduel.Game.Markers;

namespace Ragduel.Game.Scenes;

/// <summary>
/// The menu's dialogs, each hidden until something opens it: the advertising consent "Gdp", the privacy notice, the
/// rate-us and the exit panels. A dialog dims the screen behind it and takes every touch there.
/// </summary>
internal static class MenuDialogsBuilder
{
    /// <summary>The dialogs, for the behaviours that open and close them.</summary>
    public sealed record Built(GameObject Consent, GameObject Notice, GameObject RateUs, GameObject Exit, GameObject PrivacyPage)
    {
        public GameObject[] All => new[] { Consent, Notice, RateUs, Exit, PrivacyPage };
    }

    /// <summary>What the privacy page says: everything the game keeps, and where.</summary>
    public static readonly string PrivacyText = PrivacyPageText.Text(null);

    private readonly record struct Choice(string Name, string Caption, Color Face, string[] Methods);

    /// <summary>Builds the dialogs; their link and close buttons call the behaviours of <paramref name="menu"/>.</summary>
    public static Built Build(GameObject menu)
    {
        var consent = Dialog("Gdp", -7f, new V2(560, 300), "YOUR PRIVACY",
            "May we show you ads chosen for you?\nYour answer stays on this computer; change it\nany time with the PRIVACY button.",
            menu, new Choice("AcceptGDPR", "YES", MenuStyle.Green, Array.Empty<string>()),
            new Choice("RefuseGDPR", "NO", MenuStyle.ButtonFace, Array.Empty<string>()));
        var notice = Dialog("Privacy Notice", -5f, new V2(600, 300), "WELCOME TO RAGDUEL",
            "Your settings, best score and accessories\nare kept on this computer only. Our privacy\npolicy tells you more.",
            menu, new Choice("Policy Link", "PRIVACY POLICY", MenuStyle.ButtonFace, new[] { nameof(MainMenuButtons.PrivacyPolicyLink) }),
            new Choice("Notice OK", "GOT IT", MenuStyle.Green, new[] { nameof(GDPRController.CloseGDPRPanel) }));
        var rate = Dialog("RateUs Panel", -5f, new V2(540, 280), "ENJOYING RAGDUEL?",
            "A rating in the store helps us a lot.",
            menu, new Choice("Rate Now", "RATE IT", MenuStyle.Green, new[] { nameof(RateUsSelection.Rate), nameof(RateUsSelection.Later) }),
            new Choice("Rate Later", "LATER", MenuStyle.ButtonFace, new[] { nameof(RateUsSelection.Later), nameof(MainMenuButtons.ClosePanel) }));
        var exit = Dialog("Exit Panel", -8f, new V2(480, 250), "QUIT RAGDUEL?", "See you soon!",
            menu, new Choice("Exit Confirm", "QUIT", new Color(0.8f, 0.26f, 0.24f, 1f), new[] { nameof(MainMenuButtons.ExitApplication) }),
            new Choice("Exit Cancel", "STAY", MenuStyle.ButtonFace, new[] { nameof(MainMenuButtons.ClosePanel) }));
        // Nearest of all: it also opens from the notice's button, over the notice.
        var online = Services.AdsIds.Offers(Services.AdSettings.PrivacyPolicyLink)
            ? new Choice("Privacy Online", "FULL POLICY", MenuStyle.ButtonFace, new[] { nameof(MainMenuButtons.PrivacyPolicyOnline) })
            : (Choice?)null;
        var page = Dialog("Privacy Page", -9f, new V2(800, 470), "PRIVACY", PrivacyText, menu,
            new Choice("Privacy Close", "CLOSE", MenuStyle.Green, new[] { nameof(MainMenuButtons.ClosePrivacyPage) }), online, bodySize: 17f);
        // Written again each time it opens, naming where this run keeps its preferences.
        page.AddComponent<PrivacyPageText>().body = page.Transform.Find("body")!.GameObject.GetComponent<TextLabel>();
        return new Built(consent, notice, rate, exit, page);
    }

    // A choice with no operation of its own is one the state holder's button table knows by name. A nearer dialog (a
    // smaller z) also draws on a higher layer, so that two open at once never mix.
    private static GameObject Dialog(string name, float z, V2 size, string title, string body, GameObject menu, Choice left, Choice? right,
        float bodySize = 20f)
    {
        int layer = MenuStyle.Dialogs + (int)MathF.Round(-z);
        var dialog = ModalPanel(name, V2.Zero, z, size, layer);

        Text(dialog.Transform, "title", new V2(0, size.Y * 0.5f - 44f), title, 34f, MenuStyle.Gold, 12, layer);
        Text(dialog.Transform, "body", new V2(0, 12), body, bodySize, MenuStyle.Ink, 12, layer, bold: false);
        float y = -size.Y * 0.5f + 48f;
        if (right is { } second)
        {
            Choose(dialog.Transform, left, new V2(-size.X * 0.24f, y), menu, layer, preferred: false);
            Choose(dialog.Transform, second, new V2(size.X * 0.24f, y), menu, layer, preferred: true);
        }
        else Choose(dialog.Transform, left, new V2(0, y), menu, layer, preferred: true);
        dialog.SetActive(false);
        return dialog;
    }

    // The keyboard's focus starts on the right-hand choice, the one that leaves things as they are (stay, later, close).
    private static void Choose(Transform dialog, Choice choice, V2 at, GameObject menu, int layer, bool preferred)
    {
        var button = Button(dialog, choice.Name, at, new V2(210, 58), choice.Face, choice.Caption, 24f, layer: layer, order: 20);
        button.GetComponent<HoverGlow>()!.preferred = preferred;
        if (choice.Methods.Length == 0) return;
        var relay = button.AddComponent<ButtonRelay>();
        relay.target = menu;
        relay.methods = choice.Methods;
    }
}
