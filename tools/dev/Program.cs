/*
 * Gathers the tool's subcommands under one root, which picks the one named in the arguments; its
 * result becomes the process's exit code.
 */
using System.CommandLine;
using Anatomo.Dev.Commands;

var root = new RootCommand("Anatomo's authoring tool. It runs the app without a window, the same way on every run.")
{
    ScenesCommand.Create(),
    CheckCommand.Create(),
    ArtCommand.Create(),
    SoundCommand.Create(),
    ShotCommand.Create(),
    FilmCommand.Create(),
    RunCommand.Create(),
    FuzzCommand.Create(),
    BenchCommand.Create(),
    MemoryCommand.Create(),
    CrashCommand.Create(),
    ClassroomCommand.Create(),
};
return root.Parse(args).Invoke();
