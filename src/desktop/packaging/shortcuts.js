// Puts the game that lies beside this file in the current user's Start menu and on the desktop, or, with "/remove",
// takes both away again. Install.cmd and Uninstall.cmd run it; it needs nothing that Windows lacks.
var name = "Tumblix";
var shell = WScript.CreateObject("WScript.Shell");
var files = WScript.CreateObject("Scripting.FileSystemObject");
var here = files.GetParentFolderName(WScript.ScriptFullName);
var links = [
  files.BuildPath(shell.ExpandEnvironmentStrings("%APPDATA%"), "Microsoft\\Windows\\Start Menu\\Programs\\" + name + ".lnk"),
  files.BuildPath(shell.SpecialFolders("Desktop"), name + ".lnk")
];

// Windows makes one folder at a time.
function makeFolder(folder) {
  if (files.FolderExists(folder)) return;
  makeFolder(files.GetParentFolderName(folder));
  files.CreateFolder(folder);
}

var removing = WScript.Arguments.length > 0 && WScript.Arguments(0) == "/remove";
var program = files.BuildPath(here, name + ".exe");
for (var i = 0; i < links.length; i++) {
  if (removing) {
    if (files.FileExists(links[i])) files.DeleteFile(links[i], true);
    continue;
  }
  makeFolder(files.GetParentFolderName(links[i]));
  var link = shell.CreateShortcut(links[i]);
  link.TargetPath = program;
  link.WorkingDirectory = here;
  link.IconLocation = program + ",0";
  link.Description = "Run, jump and slide to paint the flimps' country again";
  link.Save();
}
