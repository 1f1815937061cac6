@echo off
rem Takes the game, its entry in the Start menu and its shortcut on the desktop away again; the progress stays.
setlocal
set "target=%LOCALAPPDATA%\Programs\Tumblix"
cscript //nologo "%~dp0shortcuts.js" /remove
rem The copy may hold this very file, which cmd reads line by line: what follows is read at once, and runs from a
rem folder that stays.
(
  cd /d "%TEMP%"
  if exist "%target%" rd /s /q "%target%" 2>nul
  rem A folder's name is said through a for's variable, which is filled in after the line is read: a bracket, an
  rem ampersand or a caret in the user's name is then only text.
  if exist "%target%\Tumblix.exe" (
    for %%f in ("%target%") do echo The copy in %%~f is in use. Close Tumblix, then run this again.
  ) else (
    rem This file, open while it runs, may keep its folder, which then goes a moment after it has closed.
    if exist "%target%" start "" /min cmd /d /c ping -n 3 127.0.0.1 ^>nul ^& rd /s /q "%target%"
    for %%f in ("%APPDATA%\Kelzo\Tumblix") do echo Tumblix is removed. Its progress is still in %%~f.
  )
  pause
  exit /b
)
