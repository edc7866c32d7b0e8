using Spades.Shell;

// Opens the player's data in a folder as the game does, and says what it holds: "start COINS SAVES". Given "run",
// it then keeps adding a coin and a save count, writing both through the game's own save path at once, and says
// "saved COINS SAVES" after each pair of writes, until it is killed.
if (args is not [var folder, var mode])
{
    Console.Error.WriteLine("usage: saver FOLDER check|run");
    return 2;
}

const string SavesKey = "saver.saves";
const float FrameSeconds = 1f / 60;

using var stage = new Stage(new StageOptions { WallClock = TimeProvider.System, Seed = 1 });
Log.Written += entry =>
{
    if (entry.Type != LogType.Info)
        Console.Error.WriteLine(entry);
};
Device.Facts = Device.Facts with { PersistentDataPath = folder };
Preferences.Open(Path.Combine(folder, "preferences.json"));
LoginManager.OutInit();
stage.Step(FrameSeconds);

var saves = Preferences.GetInt(SavesKey);
Console.WriteLine($"start {PlayerGD.r.CoinCount} {saves}");
if (mode != "run")
    return 0;

while (true)
{
    PDM.ChangeCoin(1);
    PDM.SaveNow();
    Preferences.SetInt(SavesKey, ++saves);
    Preferences.Save();
    Console.WriteLine($"saved {PlayerGD.r.CoinCount} {saves}");

    // The store's backup follows a second of frames after a write.
    stage.Step(FrameSeconds);
}
