using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Fighters.Combat;

/// <summary>
/// The hit spark: each time it is shown it bursts outward and fades over a few steps, then hides itself, ready to be
/// shown again at the next contact point (it is prepared once per scene, never created per hit).
/// </summary>
public sealed class SparkFlash : Behaviour
{
    /// <summary>Steps the burst lasts before the object hides itself.</summary>
    public int lifeSteps = 9;
    /// <summary>Scale at the first and the last step of the burst.</summary>
    public float startScale = 0.35f;
    public float endScale = 1.25f;
    /// <summary>Turn added at each showing, so that successive sparks do not look alike.</summary>
    public float turnPerShow = 37f;
    /// <summary>The sprites that fade out; their own alpha is the alpha at the start of the burst.</summary>
    public SpriteRenderer[] pieces = Array.Empty<SpriteRenderer>();

    private float[] _startAlpha = Array.Empty<float>();
    private int _step;

    protected override void Awake()
    {
        _startAlpha = new float[pieces.Length];
        for (int i = 0; i < pieces.Length; i++) _startAlpha[i] = pieces[i].Color.A;
    }

    protected override void OnEnable()
    {
        _step = 0;
        Transform.LocalRotation += turnPerShow;
        Draw(0f);
    }

    protected override void FixedUpdate()
    {
        _step++;
        if (_step >= lifeSteps)
        {
            GameObject.SetActive(false);
            return;
        }
        Draw(_step / (float)lifeSteps);
    }

    private void Draw(float t)
    {
        float s = startScale + (endScale - startScale) * MathF.Sqrt(t);
        Transform.LocalScale = new Vector3(s, s, 1);
        float fade = 1f - t * t;
        for (int i = 0; i < pieces.Length; i++) pieces[i].Color = pieces[i].Color.WithAlpha(_startAlpha[i] * fade);
    }
}
