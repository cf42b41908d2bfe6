using MoxGame.Desktop;

return DesktopApp.Run(args, static app => app.Play(launch: static () => Scenes.Load("Backdrop")));
