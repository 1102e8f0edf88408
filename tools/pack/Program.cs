/*
 * Reads the command line, runs the packer and reports. The exit code is 0 when all went well, 1
 * when some content was refused and 2 when the arguments were not understood.
 */
using Veritale.Pack;

// Builds the content: ./run and ./test call it on every start, so it does only what changed.
string? Flag(string name) => args.SkipWhile(arg => arg != name).Skip(1).FirstOrDefault();

var known = new[] { "--assets", "--content", "--out", "--host-url", "--work" };
// Arguments come in pairs, so each even place must hold a known flag with a value after it. A lone
// "--out" gets the usage line.
for (var i = 0; i < args.Length; i += 2)
{
    if (!known.Contains(args[i]) || i + 1 >= args.Length)
    {
        Console.Error.WriteLine($"Usage: pack [--assets DIR] [--content DIR] [--out DIR] [--host-url URL] [--work DIR] (not understood: {args[i]})");
        return 2;
    }
}

var hostUrl = Flag("--host-url") ?? Settings.ShippedHost;
if (!Http.TryParse(hostUrl, out _))
{
    Console.Error.WriteLine($"--host-url needs an http or https address, not {hostUrl}");
    return 2;
}

var options = new PackOptions
{
    Content = Flag("--content") ?? "content",
    Assets = Flag("--assets") ?? "artifacts/assets",
    Out = Flag("--out"),
    Work = Flag("--work"),
    HostUrl = hostUrl,
};

var result = Packer.Run(options);
foreach (var error in result.Errors) Console.Error.WriteLine(error.Message);
if (result.Built.Count > 0) Console.WriteLine($"Packed {result.Built.Count} changed file{(result.Built.Count == 1 ? "" : "s")}.");
return result.Errors.Count == 0 ? 0 : 1;
