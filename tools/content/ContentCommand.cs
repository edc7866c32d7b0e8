/*
 * Declares the build's options and hands their parsed values to ContentBuild.Run as one
 * ContentOptions. Create only assembles the command; the action runs when the caller invokes the
 * parse result, and the 0 or 1 it returns becomes the exit code.
 */
using System.CommandLine;

namespace Spades.Content;

/// <summary>The command line of the content build.</summary>
public static class ContentCommand
{
    public static RootCommand Create()
    {
        // AcceptExistingOnly makes a missing folder a parse error, so the build does not start
        // without its input.
        var content = new Option<DirectoryInfo>("--content")
        {
            Description = "The folder content/, with the assets to pack in its folder assets/",
            Required = true,
        }.AcceptExistingOnly();
        // Parsing does not require this folder to exist, unlike the content folder.
        var output = new Option<DirectoryInfo>("--out")
        {
            Description = "The folder for the bundles (bundles/) and the resources folder (resources/)",
            Required = true,
        };
        var buildCode = new Option<long>("--build-code")
        {
            Description = "The bundle set's build code in the bundle list; a higher one is newer",
            DefaultValueFactory = _ => 1,
        };
        var appVersion = new Option<string>("--app-version")
        {
            Description = "The application version that the bundle list names",
            DefaultValueFactory = _ => "1.0.0",
        };
        var extension = new Option<string>("--extension")
        {
            Description = "The extension of every bundle file but the manifest's, with its dot",
            DefaultValueFactory = _ => ContentOptions.DefaultExtension,
        };

        var command = new RootCommand("Checks the content, and packs it into bundles, a manifest and a bundle list")
        {
            content, output, buildCode, appVersion, extension,
        };
        command.SetAction(result =>
        {
            // FullName makes both paths absolute, so they no longer depend on the current folder.
            var options = new ContentOptions(
                result.GetRequiredValue(content).FullName,
                result.GetRequiredValue(output).FullName,
                result.GetValue(buildCode),
                result.GetValue(appVersion) ?? "",
                result.GetValue(extension) ?? ContentOptions.DefaultExtension);
            // Taking the writers from the invocation lets a caller that configures its own receive
            // the build's messages.
            var console = result.InvocationConfiguration;
            return ContentBuild.Run(options, console.Output, console.Error);
        });
        return command;
    }
}
