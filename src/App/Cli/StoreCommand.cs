using System.CommandLine;

namespace FrontlineDelta.App.Cli;

/// <summary>Maintenance of the saved data: "store dump", "store set KEY VALUE", "store reset".</summary>
internal static class StoreCommand
{
    public static Command Create()
    {
        var store = new Command("store", "Read or change the saved progress and options");
        return store;
    }
}
