using ClientServerLib;

// Opens a downloader on a cache folder, and lists as many stopped tasks as it is told, so that each write of the
// list takes a while. It downloads the first address to its end, to have every path warm, then says "ready". On a
// line of input it queues the second address, says "queued ID", and updates until it is killed.
if (args is not [var cache, var save, var warm, var url, var listed])
{
    Console.Error.WriteLine("usage: downloader CACHE SAVE WARM-URL URL LISTED");
    return 2;
}

var count = int.Parse(listed, System.Globalization.CultureInfo.InvariantCulture);
var downloader = new HttpDownloader(cache, 5);
for (var n = 0; n < count; n++)
    downloader.Download($"http://127.0.0.1:9/listed{n}", save).Stop();

var warmed = downloader.Download(warm, save);
while (!warmed.IsFinish || downloader.GetNoFinishTask().Count > count)
{
    downloader.Update();
    Thread.Sleep(1);
}

Console.WriteLine("ready");
Console.ReadLine();
var task = downloader.Download(url, save);
Console.WriteLine($"queued {task.Id}");
while (true)
{
    downloader.Update();
    Thread.Sleep(1);
}
