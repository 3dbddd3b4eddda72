global using System.Numerics;
global using Vostra.Engine;
// Painting and synthesis seed their own generators; game randomness is always Vostra.Engine.Random, spelled out.
global using Random = System.Random;
global using Color = Vostra.Engine.Color;
