using Ragduel.Engine;

namespace Ragduel.Game.Fighters.Combat;

/// <summary>Hides its object after <see cref="timeToDesactive"/> physics steps; the count restarts each time it is enabled.</summary>
public sealed class DestroyInTime : Behaviour
{
    /// <summary>Steps since the object was last enabled.</summary>
    public int time;
    /// <summary>Lifetime in steps; others may shorten it (the fighter's shield bubble does).</summary>
    public int timeToDesactive;

    /// <summary>
    /// True only while the end of the lifetime is switching the object off: what tells that end (a fuse burnt down)
    /// from every other switch-off, such as the scene being unloaded or the round being set up again.
    /// </summary>
    public bool Expiring { get; private set; }

    protected override void OnEnable() => time = 0;

    protected override void FixedUpdate()
    {
        time++;
        if (time < timeToDesactive) return;
        time = 0;
        Expiring = true;
        try { GameObject.SetActive(false); }
        finally { Expiring = false; }
    }
}
