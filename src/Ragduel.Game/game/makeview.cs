using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>A button that breathes: its scale swings between its size divided and multiplied by 1.1, by 1/150 of its size a step.</summary>
public sealed class makeview : Behaviour
{
    /// <summary>Current scale.</summary>
    public float taille;
    /// <summary>Scale at start.</summary>
    public float normaltaille;
    public float Maxtaille;
    public float Mintaille;
    /// <summary>Growing (true) or shrinking.</summary>
    public bool grow;
    /// <summary>Squashes the height: it becomes 0.1 + half the scale.</summary>
    public bool newButtonGrwo;

    protected override void Start()
    {
        taille = normaltaille = Transform.LocalScale.X;
        Maxtaille = taille * 1.1f;
        Mintaille = taille / 1.1f;
    }

    protected override void FixedUpdate()
    {
        float height = newButtonGrwo ? 0.1f + taille * 0.5f : taille;
        Transform.LocalScale = new Vector3(taille, height, taille);
        float step = normaltaille / 150f;
        if (grow)
        {
            taille += step;
            if (taille > Maxtaille) grow = false;
        }
        else
        {
            taille -= step;
            if (taille < Mintaille) grow = true;
        }
    }
}
