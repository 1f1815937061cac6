@echo off
rem Installs the game for the current user: a copy among the user's programs, an entry in the Start menu and a
rem shortcut on the desktop. Run it again after an update; the progress stays in the data folder.
setlocal
set "target=%LOCALAPPDATA%\Programs\Tumblix"
if /i "%~dp0" == "%target%\" goto shortcuts
if exist "%target%" rd /s /q "%target%"
if exist "%target%" goto in_use
xcopy "%~dp0." "%target%" /e /i /q /y >nul
if not exist "%target%\Tumblix.exe" goto not_copied
:shortcuts
cscript //nologo "%target%\shortcuts.js"
echo Tumblix is installed in %target%, with an entry in the Start menu and a shortcut on the desktop.
pause
exit /b 0
:in_use
echo The copy in %target% is in use. Close Tumblix, then run this again.
pause
exit /b 1
:not_copied
echo Tumblix cannot be copied to %target%. Check that the disk has room, then run this again.
pause
exit /b 1
