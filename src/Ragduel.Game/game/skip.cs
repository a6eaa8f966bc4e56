using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>Marks objects that appear once a second player joins a survival run (such as the button that removes them again).</summary>
public sealed class skip : Behaviour
{
}
