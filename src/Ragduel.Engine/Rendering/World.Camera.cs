namespace Ragduel.Engine;

public sealed partial class World
{
    /// <summary>The main camera: the active camera on the object tagged "MainCamera", else on "Main Camera", else any active camera.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? named = null, any = null;
            foreach (var c in _components)
            {
                if (c is not Camera cam || !cam.IsActiveAndEnabled || cam.GameObject.IsDestroyed) continue;
                if (cam.GameObject.Tag == "MainCamera") return cam;
                if (cam.GameObject.Name == "Main Camera") named ??= cam;
                any ??= cam;
            }
            return named ?? any;
        }
    }
}
