using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters.Combat;

namespace Ragduel.Game.Scenes;

/// <summary>Builds a hit spark: a white core and a ring of short yellow rays that burst and fade when it is shown.</summary>
public static class SparkBuilder
{
    /// <summary>Sorting layer of effects: over the fighters and their weapons, under hazards and the screen furniture.</summary>
    public const int EffectSortingLayer = 20;
    private const int Rays = 7;

    /// <summary>Builds an inactive spark named <paramref name="name"/>; the hit behaviours show it at contact points.</summary>
    public static GameObject Build(string name)
    {
        var root = new GameObject(name);
        var pieces = new List<SpriteRenderer>();
        Piece(root, "Halo", ShapeKind.Circle, new Vector2(0.9f, 0.9f), new Color(1f, 0.75f, 0.25f, 0.35f), 0, pieces);
        for (int i = 0; i < Rays; i++)
        {
            float angle = i * 360f / Rays;
            var ray = Piece(root, "Rayon", ShapeKind.Capsule, new Vector2(0.08f, 0.42f), new Color(1f, 0.86f, 0.3f, 1f), 1, pieces);
            var at = Mathf.Rotate(new Vector2(0, 0.42f), angle);
            ray.Transform.LocalPosition = new Vector3(at.X, at.Y, 0);
            ray.Transform.LocalRotation = angle;
        }
        Piece(root, "Coeur", ShapeKind.Circle, new Vector2(0.32f, 0.32f), new Color(1f, 1f, 0.95f, 1f), 2, pieces);
        root.AddComponent<SparkFlash>().pieces = pieces.ToArray();
        root.SetActive(false);
        return root;
    }

    private static GameObject Piece(GameObject root, string name, ShapeKind shape, Vector2 size, Color color, int order, List<SpriteRenderer> into)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(root.Transform, worldPositionStays: false);
        var s = go.AddComponent<SpriteRenderer>();
        s.Shape = shape;
        s.Size = size;
        s.Color = color;
        s.SortingLayer = EffectSortingLayer;
        s.SortingOrder = order;
        into.Add(s);
        return go;
    }
}
