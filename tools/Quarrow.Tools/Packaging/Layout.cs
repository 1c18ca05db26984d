namespace Quarrow.Tools.Packaging;

/// <summary>Arranges a published game the way each desktop expects to find an application.</summary>
internal static class Layout
{
    /// <summary>
    /// Moves the published files into <paramref name="root"/>: on Linux beside a desktop entry and the icon,
    /// on Windows as they are (the icon is inside the program), on macOS inside <c>Quarrow.app</c>.
    /// </summary>
    public static void Arrange(PackageTarget target, DirectoryInfo published, DirectoryInfo root, DirectoryInfo icons, string version)
    {
        if (!target.IsMac)
        {
            published.MoveTo(root.FullName);
            if (!target.IsWindows)
            {
                File.Copy(Path.Combine(icons.FullName, "quarrow.png"), Path.Combine(root.FullName, "quarrow.png"));
                File.WriteAllText(Path.Combine(root.FullName, "quarrow.desktop"), DesktopEntry);
            }
            return;
        }

        var contents = Directory.CreateDirectory(Path.Combine(root.FullName, "Quarrow.app", "Contents"));
        published.MoveTo(Path.Combine(contents.FullName, "MacOS"));
        var resources = contents.CreateSubdirectory("Resources");
        File.Copy(Path.Combine(icons.FullName, "quarrow.icns"), Path.Combine(resources.FullName, "quarrow.icns"));
        File.WriteAllText(Path.Combine(contents.FullName, "Info.plist"), InfoPlist(version));
    }

    /// <summary>A desktop entry that runs the game from the folder it was unpacked into.</summary>
    private const string DesktopEntry = """
        [Desktop Entry]
        Type=Application
        Name=Quarrow
        Comment=A wooden-block puzzle: drag pieces onto the board and clear lines
        Exec=sh -c 'cd "$(dirname "%k")" && exec ./quarrow'
        Icon=quarrow
        Categories=Game;LogicGame;
        Terminal=false

        """;

    private static string InfoPlist(string version) => $"""
        <?xml version="1.0" encoding="UTF-8"?>
        <!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
        <plist version="1.0">
        <dict>
          <key>CFBundleName</key><string>Quarrow</string>
          <key>CFBundleDisplayName</key><string>Quarrow</string>
          <key>CFBundleIdentifier</key><string>com.puzzle.vemo.toy</string>
          <key>CFBundleExecutable</key><string>quarrow</string>
          <key>CFBundleIconFile</key><string>quarrow</string>
          <key>CFBundlePackageType</key><string>APPL</string>
          <key>CFBundleShortVersionString</key><string>{version}</string>
          <key>CFBundleVersion</key><string>{version}</string>
          <key>LSApplicationCategoryType</key><string>public.app-category.puzzle-games</string>
          <key>NSHighResolutionCapable</key><true/>
        </dict>
        </plist>

        """;
}
