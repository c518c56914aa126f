using System.Numerics;
using CandyTide.Engine.Common;

namespace CandyTide.Engine.Platform.Raylib;

/// <summary>One sprite as a plain program would hand it to the library: source pixels, destination, turn, tint.</summary>
public readonly record struct RawSprite(int Texture, Rect Source, Vector2 Center, Vector2 Size, float Rotation, Color Color);
