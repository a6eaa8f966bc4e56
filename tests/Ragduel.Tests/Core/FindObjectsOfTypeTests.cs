/*
 * Each test takes one world through a chain of changes and asks again after each, so an answer
 * kept from an earlier question would show. The first test covers the full list and its order, the
 * second the single result, where objects kept across scene loads take precedence.
 */
using Ragduel.Engine;

namespace Ragduel.Tests.Core;

/// <summary>The typed lookup keeps its list of each type between questions: it must follow every change of the registry.</summary>
public class FindObjectsOfTypeTests
{
    private sealed class Marker : Behaviour { }
    private sealed class Other : Behaviour { }

    /// <summary>
    /// One name for each component, not for each object: an object with two markers appears twice.
    /// </summary>
    private static List<string> Names(World w, bool includeInactive = false) =>
        w.FindObjectsOfType<Marker>(includeInactive).Select(m => m.GameObject.Name).ToList();

    private static GameObject Spawn(World w, string name)
    {
        var go = new GameObject(name);
        go.AddComponent<Marker>();
        return w.Spawn(go);
    }

    [Fact]
    public void TheLookup_FollowsSpawnsDestructionsAndSwitchingOff_InRegistryOrder()
    {
        var w = TestWorlds.Create();
        var a = Spawn(w, "a");
        // Here the component joins an object that is already in the world, unlike in Spawn, and a
        // different type must not disturb the Marker list.
        w.Spawn(new GameObject("plain")).AddComponent<Other>();
        Assert.Equal(new[] { "a" }, Names(w));

        var b = Spawn(w, "b");
        Assert.Equal(new[] { "a", "b" }, Names(w));
        // The second marker of "a" goes behind "b": the order follows when components were added,
        // not which object they belong to.
        a.AddComponent<Marker>();
        Assert.Equal(new[] { "a", "b", "a" }, Names(w));

        b.SetActive(false);
        Assert.Equal(new[] { "a", "a" }, Names(w));
        Assert.Equal(new[] { "a", "b", "a" }, Names(w, includeInactive: true));

        w.Destroy(a);
        // Gone at once, before the frame step that follows; "b" is missing because it is switched
        // off.
        Assert.Empty(Names(w));
        w.StepFrame();
        Assert.Empty(Names(w));
        var c = Spawn(w, "c");
        // Switched on again, "b" keeps its old place ahead of the newer "c".
        b.SetActive(true);
        Assert.Equal(new[] { "b", "c" }, Names(w));
        Assert.Single(w.FindObjectsOfType<Other>());
    }

    [Fact]
    public void TheFirstOfAType_FollowsTheRegistry_AndPutsSurvivorsFirst()
    {
        var w = TestWorlds.Create();
        Assert.Null(w.FindObjectOfType<Marker>());
        var a = Spawn(w, "a");
        Assert.Same(a.GetComponent<Marker>(), w.FindObjectOfType<Marker>());

        var b = Spawn(w, "b");
        w.DontDestroyOnLoad(b);
        // "b" now wins although "a" was registered first.
        Assert.Same(b.GetComponent<Marker>(), w.FindObjectOfType<Marker>());
        // The question stopped at the survivor: what comes after it in the registry is still found by the others.
        var d = Spawn(w, "d");
        Assert.Same(b.GetComponent<Marker>(), w.FindObjectOfType<Marker>());
        // The full list keeps registry order and gives the survivor no precedence.
        Assert.Equal(new[] { "a", "b", "d" }, Names(w));
        w.Destroy(d);

        b.SetActive(false);
        var c = Spawn(w, "c");
        Assert.Same(a.GetComponent<Marker>(), w.FindObjectOfType<Marker>()); // the first scene one, not the last
        Assert.Same(b.GetComponent<Marker>(), w.FindObjectOfType<Marker>(includeInactive: true));

        w.Destroy(a);
        Assert.Same(c.GetComponent<Marker>(), w.FindObjectOfType<Marker>());
        w.Destroy(c);
        // Only the switched-off survivor is left, so the plain question finds nothing.
        Assert.Null(w.FindObjectOfType<Marker>());
        Assert.Same(b.GetComponent<Marker>(), w.FindObjectOfType<Marker>(includeInactive: true));
        Assert.Null(w.FindObjectOfType<Other>());
    }
}
