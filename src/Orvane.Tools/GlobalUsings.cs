global using System.Numerics;
global using Vostra.Engine;
global using Random = Vostra.Engine.Random;
global using Color = Vostra.Engine.Color;
global using Orvane.Grid;
