using System.Numerics;
using Pawsome.Platform.Rendering;

namespace Pawsome.Platform.Effects;

/// <summary>One object broken apart: where, how big it was, its colour, the game time, and how many pieces flew off.</summary>
public readonly record struct FractureEvent(string TargetName, Vector3 Position, Vector3 Size, ColorRgba Color, float Time, int PieceCount);
