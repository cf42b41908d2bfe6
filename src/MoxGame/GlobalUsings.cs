global using MoxGame.Data;
global using MoxGame.Encryption;
global using MoxGame.Engine;
global using MoxGame.JsonUtil;
global using MoxGame.Message;
global using System.Numerics;
