global using MoxGame.Engine;
global using MoxGame.Message;
global using System.Numerics;
