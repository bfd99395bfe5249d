using System.Diagnostics;

// Run by PreferenceTests: writes to the file named by the argument, then dies in the middle of a second, atomic write.
var store = SqlitePreferenceStore.Open(args[0], Console.Error.WriteLine);
store.Write("chips", "100000");
store.Atomically(() =>
{
    store.Write("chips", "0");
    Process.GetCurrentProcess().Kill();
});
