using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>
/// A world button bound to operations of other behaviours: a touch that begins on it sends each of <see cref="methods"/>
/// in turn to <see cref="target"/> (every behaviour there that has the operation runs it).
/// </summary>
public sealed class ButtonRelay : Behaviour
{
    /// <summary>The object whose behaviours receive the press.</summary>
    public GameObject? target;
    /// <summary>The parameterless operations they run, in order.</summary>
    public string[] methods = Array.Empty<string>();

    protected override void Update()
    {
        if (target is null || methods.Length == 0) return;
        var input = World.Input;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.Phase != TouchPhase.Began) continue;
            if (MenuPointer.ObjectAt(World, touch.Position) != GameObject) continue;
            Press();
            return;
        }
    }

    /// <summary>Runs the bound operations, as a touch on the button does.</summary>
    public void Press()
    {
        foreach (var method in methods)
            if (target is { IsDestroyed: false }) target.SendMessage(method);
    }
}
