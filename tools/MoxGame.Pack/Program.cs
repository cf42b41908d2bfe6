using System.CommandLine;
using MoxGame.Pack.Commands;

var root = new RootCommand("Builds and packs Mox Farm's content.") { ContentCommand.Create() };
return root.Parse(args).Invoke();
