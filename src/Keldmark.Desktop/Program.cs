/*
 * Passes on the exit code of a rerun if there was one; otherwise starts the large-page upkeep
 * before the game runs.
 */
using Keldmark.Desktop;
using Keldmark4.Scene;

if (YoungGeneration.RunAgainWithIt(args) is { } exitCode)
    return exitCode;

LargePages.Keep();
return DesktopHost.Run(GameScene.Definition with { Prepare = LocalServices.Provide }, args);
