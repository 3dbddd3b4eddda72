using System.Numerics;

namespace Vostra.Engine.UI;

/// <summary>A fan vertex: screen pixels (y up) and a uv normalised to the sprite's region ((0,0) lower-left).</summary>
public readonly record struct UIVertex(Vector2 position, Vector2 uv);
