using Keldmark.Desktop;
using Keldmark4.Scene;

return DesktopHost.Run(GameScene.Definition with { Prepare = LocalServices.Provide }, args);
