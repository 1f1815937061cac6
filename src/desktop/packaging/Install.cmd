@echo off
rem Installs the game for the current user: a copy among the user's programs, an entry in the Start menu and a
rem shortcut on the desktop. Run it again after an update; the progress stays in the data folder.
setlocal
rem The folder's name is said through a for's variable, which is filled in after the line is read: an ampersand
rem or a bracket in the user's name is then only text.
set "target=%LOCALAPPDATA%\Programs\Tumblix"
if /i "%~dp0" == "%target%\" goto shortcuts
if exist "%target%" rd /s /q "%target%"
if exist "%target%" goto in_use
xcopy "%~dp0." "%target%" /e /i /q /y >nul
if not exist "%target%\Tumblix.exe" goto not_copied
:shortcuts
cscript //nologo "%target%\shortcuts.js"
for %%f in ("%target%") do echo Tumblix is installed in %%~f, with an entry in the Start menu and a shortcut on the desktop.
pause
exit /b 0
:in_use
for %%f in ("%target%") do echo The copy in %%~f is in use. Close Tumblix, then run this again.
pause
exit /b 1
:not_copied
for %%f in ("%target%") do echo Tumblix cannot be copied to %%~f. Check that the disk has room, then run this again.
pause
exit /b 1
