using Ragduel.Engine;

namespace Ragduel.Game.Services;

/// <summary>Short platform messages ("toasts") telling the player why no video comes.</summary>
/// <remarks>Shown on every platform, the desktop included, through the system's toast.</remarks>
public sealed class ToastMessage : Behaviour
{
    /// <summary>The latest instance (kept per thread: one world per thread).</summary>
    [ThreadStatic] public static ToastMessage? Instance;

    /// <summary>The text last shown.</summary>
    public string toastString = "";

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Shows <paramref name="text"/> as a short message.</summary>
    public void ShowToastMessage(string text)
    {
        toastString = text;
        World.System.ShowToast(text);
    }

    /// <summary>Shows <paramref name="text"/> through the instance of <paramref name="world"/>, or straight through its system without one.</summary>
    public static void Show(World world, string text)
    {
        if (LiveInstance.In(Instance, world)) Instance!.ShowToastMessage(text);
        else world.System.ShowToast(text);
    }
}
