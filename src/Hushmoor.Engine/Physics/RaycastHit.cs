/*
 * Holds one Raycast result; the ray's direction is normalised, so Distance is in metres.
 */
using System.Numerics;

namespace Hushmoor.Engine;

public readonly record struct RaycastHit(Collider Collider, Vector3 Point, float Distance);
