using System.Numerics;
using Pawsome.Platform.Rendering;

namespace Pawsome.Content.Levels.Builders;

/// <summary>One coloured primitive of a <see cref="CompoundProp"/>, placed relative to the prop (rotation in Euler degrees).</summary>
public readonly record struct ShapePart(PrimitiveMesh Mesh, Vector3 At, Vector3 Scale, ColorRgba Color, Vector3 Rotation = default);
