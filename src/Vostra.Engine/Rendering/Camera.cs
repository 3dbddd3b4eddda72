using System.Numerics;

namespace Vostra.Engine;

public enum CameraClearFlags { SolidColor, Nothing }

/// <summary>
/// An orthographic camera looking down the view axis. Screen coordinates are pixels with y growing upward.
/// Cameras draw in depth order; each draws the renderers whose object layer is in its culling mask.
/// </summary>
public sealed class Camera : Behaviour
{
    public float orthographicSize { get; set; } = 5f;
    public float depth { get; set; }
    public int cullingMask { get; set; } = -1;
    public Color backgroundColor { get; set; } = new(0.2f, 0.3f, 0.5f, 1f);
    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.SolidColor;

    /// <summary>Normalised viewport rectangle: x, y, width, height.</summary>
    public Vector4 rect { get; set; } = new(0, 0, 1, 1);

    public static Camera? main
    {
        get
        {
            Camera? first = null;
            foreach (var c in World.current.cameras)
            {
                if (!c.isActiveAndEnabled) continue;
                if (c.gameObject.tag == "MainCamera") return c;
                first ??= c;
            }
            return first;
        }
    }

    public static IEnumerable<Camera> allCameras => World.current.cameras.Where(c => c.isActiveAndEnabled);

    public float pixelWidth => Screen.width * rect.Z;
    public float pixelHeight => Screen.height * rect.W;
    public float aspect => pixelHeight <= 0 ? 1 : pixelWidth / pixelHeight;

    /// <summary>World units per screen pixel.</summary>
    public float unitsPerPixel => pixelHeight <= 0 ? 0 : orthographicSize * 2f / pixelHeight;

    internal override void OnAttached() => World.current.RegisterCamera(this);
    internal override void OnRemoved() => World.current.UnregisterCamera(this);

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var c = transform.position;
        float ppu = 1f / unitsPerPixel;
        float x = Screen.width * rect.X + pixelWidth / 2f + (world.X - c.X) * ppu;
        float y = Screen.height * rect.Y + pixelHeight / 2f + (world.Y - c.Y) * ppu;
        return new Vector3(x, y, world.Z - c.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var c = transform.position;
        float upp = unitsPerPixel;
        float x = c.X + (screen.X - Screen.width * rect.X - pixelWidth / 2f) * upp;
        float y = c.Y + (screen.Y - Screen.height * rect.Y - pixelHeight / 2f) * upp;
        return new Vector3(x, y, c.Z + screen.Z);
    }

    /// <summary>Half extents of the visible world area.</summary>
    public Vector2 halfExtents => new(orthographicSize * aspect, orthographicSize);
}
