global using System.Numerics;
global using Tarvex.Engine;
