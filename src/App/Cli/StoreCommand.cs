/*
 * Builds the "store" command, whose subcommands print, set or delete saved entries. Each
 * subcommand hands its work as a function to WithStore, which picks the folder, opens the store,
 * runs the function and turns failures into exit codes. A dump works on a read-only snapshot and
 * prints the result of ToJson. A set or reset counts as done only after the store has been
 * committed and closed without a save problem.
 */
using System.CommandLine;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using FrontlineDelta.Engine.Logging;
using FrontlineDelta.Engine.Platform;
using FrontlineDelta.Engine.Storage;

namespace FrontlineDelta.App.Cli;

/// <summary>Maintenance of the saved data: "store dump", "store set KEY VALUE", "store reset".</summary>
internal static class StoreCommand
{
    /// <summary>
    /// The same number as UsageError.ExitCode: a value that does not fit its type is reported as a
    /// usage error.
    /// </summary>
    private const int ExitBadValue = 2;

    public static Command Create()
    {
        var store = new Command("store", "Read or change the saved progress, options and key bindings");
        store.Subcommands.Add(CreateDump());
        store.Subcommands.Add(CreateSet());
        store.Subcommands.Add(CreateReset());
        return store;
    }

    private static Command CreateDump()
    {
        var dump = new Command("dump", "Print every saved entry as one JSON object, key to value");
        dump.SetAction(parse => WithStore(parse, readOnly: true, store =>
        {
            // ToJson builds the whole text before anything is printed, so an exception while it is
            // being built leaves no half-written object on the output.
            Console.Out.WriteLine(ToJson(store));
            return GameLauncher.ExitOk;
        }));
        return dump;
    }

    private static Command CreateSet()
    {
        var key = new Argument<string>("key") { Description = "The entry's key, for example MS or GameName.Volumen" };
        var value = new Argument<string>("value") { Description = "The new value" };
        var type = new Option<string>("--type") { Description = "The entry's type", DefaultValueFactory = _ => "int" };
        type.Validators.Add(result =>
        {
            // The parser's own list of choices spans four lines.
            if (result.Tokens is [{ Value: var kind }] && kind is not ("int" or "float" or "string"))
            {
                result.AddError($"--type takes int, float or string (got '{kind}').");
            }
        });
        key.Validators.Add(result =>
        {
            // An empty quoted argument is still one token, so it satisfies the parser's count and
            // has to be refused here.
            if (result.Tokens is [{ Value: var name }] && name.Length == 0)
            {
                result.AddError("store set: the key is empty; give the entry's key, for example MS.");
            }
        });
        var set = new Command("set", "Set one saved entry") { key, value, type };
        set.SetAction(parse => WithStore(parse, readOnly: false, store =>
        {
            var k = parse.GetValue(key)!;
            var v = parse.GetValue(value)!;
            // The guards decide where a bad value ends up. "2.5" as an int fails its guard and
            // reaches the plain "int" case, which suggests other types. "abc" as a float finds no
            // other case and reaches the default. The validator above admits three types, so the
            // default is left with failed floats.
            switch (parse.GetValue(type))
            {
                // The invariant culture reads "0.5" alike on every machine. "NaN" parses as well,
                // which is one way an entry that JSON has no number for can get into the store.
                case "float" when float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var f):
                    store.SetFloat(k, f);
                    break;
                case "string":
                    store.SetString(k, v);
                    break;
                // NumberStyles.Integer allows a leading sign and surrounding spaces, so "-5" is a
                // valid value.
                case "int" when int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i):
                    store.SetInt(k, i);
                    break;
                case "int":
                    Console.Error.WriteLine($"'{v}' is not a whole number; for a decimal or a text give --type float or --type string.");
                    // No entry has been set at this point. WithStore still commits and closes the
                    // store, then passes this code on if the close succeeds.
                    return ExitBadValue;
                default:
                    Console.Error.WriteLine($"'{v}' is not a number; for a text give --type string.");
                    return ExitBadValue;
            }

            return GameLauncher.ExitOk;
        }));
        return set;
    }

    private static Command CreateReset()
    {
        var reset = new Command("reset", "Delete every saved entry: progress, coins, options and key bindings");
        reset.SetAction(parse => WithStore(parse, readOnly: false, store =>
        {
            store.DeleteAll();
            return GameLauncher.ExitOk;
        }));
        return reset;
    }

    /// <summary>
    /// Runs <paramref name="action"/> on the folder's store. A read takes no lock and changes nothing; a change must
    /// reach the disk, or the command fails with the reason in one line instead of reporting success.
    /// </summary>
    private static int WithStore(ParseResult parse, bool readOnly, Func<KeyValueStore, int> action)
    {
        // The log takes its level from the shared option, so --log-level works for these commands
        // as it does for the game.
        var log = new Log { MinimumLevel = parse.GetValue(CommonOptions.LogLevel) };
        // A change gets the quieter sink because its save failure is printed below, in one line.
        log.AddSink(readOnly ? new ConsoleLogSink() : new WarningsOnlyConsole());
        var given = parse.GetValue(CommonOptions.DataDir);
        var folder = given ?? DataFolders.Default(new AppSettings().DataFolderName);
        // Only a read from a folder named on the command line stops here. A change goes on to
        // Open, and a missing default folder is not treated as a mistake.
        if (given is not null && !Directory.Exists(given) && readOnly)
        {
            // A dump of a mistyped folder would print an empty store as if nothing were saved.
            Console.Error.WriteLine(DataFolderArgument.Missing(given));
            Console.Error.WriteLine("Run with --help to see every option.");
            return UsageError.ExitCode;
        }

        try
        {
            if (readOnly)
            {
                // The snapshot is disposed when the action returns, so an action must not keep the
                // store or read it lazily afterwards.
                using var snapshot = KeyValueStore.ReadOnly(folder, log);
                return action(snapshot);
            }

            var store = KeyValueStore.Open(folder, log);
            var result = action(store);
            // The order matters: the action's changes are committed first, and Close then tells
            // whether they were saved. The action's own exit code is returned only after that.
            store.Commit();
            // Read before Close as well as after it, so that a reason known at this point is still
            // at hand if Close fails without giving one of its own.
            var problem = store.SaveProblem;
            if (!store.Close())
            {
                // The latest reason wins, then the one noted before closing. With neither, the
                // save is reported as having run out of time.
                var reason = store.SaveProblem ?? problem ?? "the save did not finish in time";
                Console.Error.WriteLine($"Nothing was changed on disk in '{folder}': {reason}");
                return GameLauncher.ExitSaveFailed;
            }

            return result;
        }
        catch (DataFolderInUseException ex)
        {
            // A folder in use has its own exit code, so a script can tell "try again later" from a
            // folder that can't be used.
            Console.Error.WriteLine(ex.Message);
            return GameLauncher.ExitDataFolderInUse;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Covers reads and changes alike: missing rights and other file errors become one line
            // and exit code 5 instead of a stack trace.
            Console.Error.WriteLine($"The data folder '{folder}' can't be used: {ex.Message}");
            return GameLauncher.ExitDataFolderUnusable;
        }
    }

    /// <summary>Numbers as JSON numbers; floats that JSON cannot hold (NaN, infinities) as their names.</summary>
    internal static string ToJson(KeyValueStore store)
    {
        using var buffer = new MemoryStream();
        // The inner using block ends before the buffer is read, because the writer holds back
        // bytes until it is flushed or disposed; without it the text could be cut short. The
        // relaxed encoder leaves accented letters and signs such as & as they are, which suits a
        // console but not text pasted into HTML.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            foreach (var entry in store.Entries)
            {
                // Utf8JsonWriter throws on a float that is not finite, so the guard sends NaN and
                // the infinities to the default case, where they are written as text together with
                // the string entries.
                switch (entry.Kind)
                {
                    case StoreValueKind.Int:
                        json.WriteNumber(entry.Key, entry.IntValue);
                        break;
                    case StoreValueKind.Float when float.IsFinite(entry.FloatValue):
                        json.WriteNumber(entry.Key, entry.FloatValue);
                        break;
                    default:
                        json.WriteString(entry.Key, entry.ValueText);
                        break;
                }
            }

            json.WriteEndObject();
        }

        // ToArray copies just the bytes that were written, not the spare room at the end of the
        // stream's buffer.
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Warnings (a damaged file on opening) reach the console; a failed save is told once, by the command.</summary>
    private sealed class WarningsOnlyConsole : ILogSink
    {
        public void Write(in LogEntry entry)
        {
            // Tests for this one level, not for "at least": errors are dropped too, since
            // WithStore prints the reason for a failed save itself.
            if (entry.Level == LogLevel.Warning)
            {
                Console.Error.WriteLine(entry.ToString());
            }
        }
    }
}
