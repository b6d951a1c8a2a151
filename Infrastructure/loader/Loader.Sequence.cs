using Engine;

namespace Infrastructure;

public sealed partial class Loader
{
    /// <summary>Pre-load, downloads, post-load, completion. Every await resumes on the main thread.</summary>
    private static async Task RunAsync()
    {
        await RunList(preloadActions, "pre-load").ConfigureAwait(true);
        await Task.WhenAll(downloadTexts.ToArray().Select(Download)).ConfigureAwait(true);
        await RunList(postloadActions, "post-load").ConfigureAwait(true);
        RaiseLoadCompleted();
    }

    private static async Task RunList(List<OrderedAction> list, string listName)
    {
        // Unstable and that is fine: nothing relies on the order of equal keys. CompareTo rather
        // than subtraction, which overflows for keys far apart.
        list.Sort((x, y) => x.order.CompareTo(y.order));
        foreach (var item in list.ToArray())
        {
            try
            {
                var task = item.action();
                if (task != null)
                {
                    await task.ConfigureAwait(true);
                }
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"Loader {listName} action {item.order}");
            }
        }

        list.Clear();
    }
}
