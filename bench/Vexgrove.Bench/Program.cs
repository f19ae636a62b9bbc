// Benchmarks: `dotnet run -c Release --project bench/Vexgrove.Bench -- <name> [args]`. See bench/README.md.
namespace Vexgrove.Bench;

public static class Program
{
    /// <summary>
    /// The exit code is whatever the chosen benchmark returns, so a script can tell a failed run:
    /// the server and rooms benchmarks return 1 on errors or lost deliveries.
    /// </summary>
    public static int Main(string[] args)
    {
        var name = args.Length > 0 ? args[0] : "";
        // Each benchmark counts its arguments from 0, without its own name. With no arguments this
        // is an empty array.
        var rest = args.Skip(1).ToArray();
        switch (name)
        {
            case "coreloop": return CoreLoopBench.Run(rest);
            case "server": return ServerBench.Run(rest);
            case "content": return ContentLoadBench.Run(rest);
            case "physics": return PhysicsBench.Run(rest);
            case "bagupload": return BagUploadBench.Run(rest);
            case "rooms": return RoomLoadBench.Run(rest);
            case "startup": return StartupBench.Run(rest);
            case "drawlist": return DrawListBench.Run(rest);
            case "crowd": return CrowdBench.Run(rest);
            case "abuse": return AbuseBench.Run(rest);
            case "bag": return BagScreenBench.Run(rest);
            case "shop": return ShopBench.Run(rest);
            case "auction": return AuctionBench.Run(rest);
            case "mail": return MailBench.Run(rest);
            case "forge": return ForgeBench.Run(rest);
            case "dice": return DiceBench.Run(rest);
            case "waves": return WavesBench.Run(rest);
            case "menu": return MenuBench.Run(rest);
            // An unknown name and a missing one, which is "" here, both end up here. The list
            // below is written by hand, so a new case needs its name added there too.
            default:
                Console.Error.WriteLine("benchmarks: abuse, auction, bag, bagupload, coreloop, content, crowd, dice, drawlist, forge, mail, menu, physics, rooms, server, shop, startup, waves");
                return 2;
        }
    }
}
