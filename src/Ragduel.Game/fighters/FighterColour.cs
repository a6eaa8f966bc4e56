using Ragduel.Engine;

namespace Ragduel.Game.Fighters;

/// <summary>Paints the fighter's body pieces in the colour chosen in the menu, when one was chosen (non-zero alpha).</summary>
public sealed class FighterColour : Behaviour
{
    /// <summary>False for the blue fighter (menu colour skinColor), true for the red one (skinColor2).</summary>
    public bool PlayerOneOrTwo;
    /// <summary>The sprites drawn in the fighter's colour; outline pieces are not among them.</summary>
    public SpriteRenderer[] Pieces = Array.Empty<SpriteRenderer>();

    protected override void Start()
    {
        var manager = World.FindComponent<GameManager>("GameManager");
        if (manager is null) return;
        var colour = PlayerOneOrTwo ? manager.skinColor2 : manager.skinColor;
        if (colour.A <= 0f) return;
        foreach (var piece in Pieces) piece.Color = colour;
    }
}
