/*
 * Reflection runs on the first request for a type, and later requests read its result from two
 * static dictionaries shared by all worlds. Find turns a method name into a delegate callable on
 * any instance of that type, which Scheduler stores and invokes when an entry falls due.
 * ContactCallbacksOf packs the outcome of six Overrides checks into one flags value.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Ragduel.Engine;

/// <summary>Resolves a behaviour's parameterless operations by name once per type, for schedules and messages.</summary>
internal static class OperationCache
{
    /// <summary>
    /// A null value records that the name was not found, so a miss is not searched again.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), Action<Behaviour>?> Cache = new();
    private static readonly ConcurrentDictionary<Type, ContactCallbacks> ContactCache = new();

    public static Action<Behaviour>? Find(Type type, string name) => Cache.GetOrAdd((type, name), static key =>
    {
        // Walks from the most derived class upwards, one level at a time, because GetMethod on a
        // derived type does not return private methods of its bases.
        for (var t = key.Item1; t is not null && t != typeof(object); t = t.BaseType)
        {
            var m = t.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                binder: null, types: Type.EmptyTypes, modifiers: null);
            if (m is null) continue;
            var open = (Action<Behaviour>)(b => m.Invoke(b, null));
            try
            {
                // A typed open delegate avoids reflection cost on every call.
                var typed = Delegate.CreateDelegate(typeof(Action<>).MakeGenericType(t), m);
                var wrap = typeof(OperationCache).GetMethod(nameof(Wrap), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(t);
                return (Action<Behaviour>)wrap.Invoke(null, new object[] { typed })!;
            }
            catch (ArgumentException)
            {
                // Binding fails for a method that returns a value, so it runs through Invoke,
                // which discards the result and wraps exceptions in TargetInvocationException.
                return open;
            }
        }
        return null;
    });

    /// <summary>
    /// The cast goes through object because T is only known to be a class.
    /// </summary>
    private static Action<Behaviour> Wrap<T>(Action<T> typed) where T : class => b => typed((T)(object)b);

    /// <summary>The contact and overlap callbacks that <paramref name="type"/> overrides.</summary>
    public static ContactCallbacks ContactCallbacksOf(Type type) => ContactCache.GetOrAdd(type, static t =>
    {
        var found = ContactCallbacks.None;
        if (Overrides(t, nameof(Behaviour.OnCollisionEnter2D))) found |= ContactCallbacks.CollisionEnter;
        if (Overrides(t, nameof(Behaviour.OnCollisionStay2D))) found |= ContactCallbacks.CollisionStay;
        if (Overrides(t, nameof(Behaviour.OnCollisionExit2D))) found |= ContactCallbacks.CollisionExit;
        if (Overrides(t, nameof(Behaviour.OnTriggerEnter2D))) found |= ContactCallbacks.TriggerEnter;
        if (Overrides(t, nameof(Behaviour.OnTriggerStay2D))) found |= ContactCallbacks.TriggerStay;
        if (Overrides(t, nameof(Behaviour.OnTriggerExit2D))) found |= ContactCallbacks.TriggerExit;
        return found;
    });

    /// <summary>True if <paramref name="type"/> declares (below <see cref="Behaviour"/>) an override of <paramref name="method"/>.</summary>
    public static bool Overrides(Type type, string method)
    {
        // An override inherited from an intermediate class counts too, since DeclaringType is then
        // that class.
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return m is not null && m.DeclaringType != typeof(Behaviour) && m.DeclaringType != typeof(Component);
    }
}
