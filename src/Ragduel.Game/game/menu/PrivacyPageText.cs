using Ragduel.Engine;

namespace Ragduel.Game.Menu;

/// <summary>
/// Writes the privacy page's text each time it opens, naming the folder on this computer where the preferences are
/// kept (or saying that nothing is kept when they live in memory only).
/// </summary>
public sealed class PrivacyPageText : Behaviour
{
    /// <summary>The page's body text.</summary>
    public TextLabel? body;

    protected override void OnEnable()
    {
        if (body is not null) body.Text = Text(World.Prefs.FilePath);
    }

    /// <summary>The page's text for preferences kept at <paramref name="prefsPath"/> (null: in memory only).</summary>
    public static string Text(string? prefsPath)
    {
        const string kept =
            "Ragduel keeps everything on this computer, in your user folder:\n" +
            "your settings and the last duel you set up, your best survival\n" +
            "score, your accessories, your answers to the privacy and rating\n" +
            "questions, and a log of the last few launches.\n" +
            "It sends nothing over the network: a link opens your browser\n" +
            "only when you press it.";
        string? folder = prefsPath is null ? null : Path.GetDirectoryName(Path.GetFullPath(prefsPath));
        return folder is null
            ? kept + " This time nothing is written at all:\nthe settings are kept in memory and go when the game closes."
            : kept + " Delete this folder to forget it all\n(the logs have a \"ragduel\" folder of their own beside your\nother programs' state files):\n" + folder;
    }
}
