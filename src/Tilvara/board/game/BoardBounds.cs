using System.Numerics;

namespace Quenloft.Tilvara;

/// <summary>An axis-aligned box in world space: its centre and half-extents.</summary>
public readonly record struct BoardBounds(Vector3 Center, Vector3 Extents);
