using System.Numerics;
using Lumora.Platform.Engine;

namespace Lumora.Platform.Room;

/// <summary>
/// A light of the room: a lamp or a window giving light from <see cref="Position"/> (its <see cref="Intensity"/>
/// is what it gives one metre away, falling off with the square of the distance), or the sun, whose light travels
/// along <see cref="Direction"/> at the same <see cref="Intensity"/> everywhere.
/// </summary>
public sealed record RoomLight(string Name, RoomLightKind Kind, Vector3 Position, Vector3 Direction, Color Color, float Intensity);
