/*
 * Nests a number and a list inside other content types.
 */
using System.Numerics;

namespace Engine.Tests.Content.Parts;

public sealed class RigSettings
{
    public float jump;
    public List<Vector3> points = [];
}
