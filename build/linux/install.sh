#!/bin/sh
# Installs Grillhouse for the current user only: the program into ~/.local/bin, its menu entry into
# ~/.local/share/applications and its icons into ~/.local/share/icons/hicolor ($XDG_DATA_HOME in place of
# ~/.local/share where it is set). Run again, it replaces its own files. "./install.sh --uninstall" removes
# exactly those files and leaves the player's save alone. It touches nothing else.
set -eu

name=grillhouse
sizes="16 24 32 48 64 128 256 512"
here=$(cd "$(dirname "$0")" && pwd)

if [ -z "${HOME:-}" ]; then
  echo "install.sh: HOME is not set, so there is no folder to install into" >&2
  exit 1
fi
case "${XDG_DATA_HOME:-}" in
  /*) data=$XDG_DATA_HOME ;;
  *) data=$HOME/.local/share ;;
esac
bin=$HOME/.local/bin
entry=$data/applications/$name.desktop

# Copies beside the target and renames over it, so a running copy of the game is replaced cleanly.
put() {
  mkdir -p "$(dirname "$2")"
  cp "$1" "$2.new.$$"
  chmod "$3" "$2.new.$$"
  mv -f "$2.new.$$" "$2"
}

# The desktop entry names the installed program by its full path, so that the menu finds it even where
# ~/.local/bin is not on the PATH: TryExec as a plain string (a backslash doubled), Exec quoted as a command
# line ("`$\ escaped inside the quotes, % doubled) and then escaped as a string.
try_exec_value() {
  printf '%s' "$bin/$name" | sed -e 's/\\/\\\\/g'
}
exec_value() {
  printf '"%s"' "$(printf '%s' "$bin/$name" | sed -e 's/[\\"`$]/\\&/g' -e 's/%/%%/g')" | sed -e 's/\\/\\\\/g'
}

uninstall() {
  rm -f "$bin/$name" "$entry"
  for size in $sizes; do
    rm -f "$data/icons/hicolor/${size}x$size/apps/$name.png"
  done
  refresh
  echo "Grillhouse is uninstalled. Your save in $data/$name is kept."
}

install_here() {
  if [ ! -f "$here/$name" ] || [ ! -f "$here/$name.desktop" ]; then
    echo "install.sh: the program ($name) is not beside this script in $here; run the install.sh from the unpacked Grillhouse folder" >&2
    exit 1
  fi
  put "$here/$name" "$bin/$name" 755
  for size in $sizes; do
    put "$here/icons/$name-$size.png" "$data/icons/hicolor/${size}x$size/apps/$name.png" 644
  done
  mkdir -p "$(dirname "$entry")"
  # sed's replacement text treats & and \ (and here |) specially.
  command=$(exec_value | sed -e 's/[\\&|]/\\&/g')
  program=$(try_exec_value | sed -e 's/[\\&|]/\\&/g')
  sed -e "s|^Exec=.*|Exec=$command|" -e "s|^TryExec=.*|TryExec=$program|" "$here/$name.desktop" > "$entry.new.$$"
  chmod 644 "$entry.new.$$"
  mv -f "$entry.new.$$" "$entry"
  refresh
  echo "Grillhouse is installed: find it in your applications menu, or run $bin/$name."
  case ":$PATH:" in
    *":$bin:"*) ;;
    *) echo "($bin is not on your PATH, so typing \"$name\" alone will not find it; the menu entry works all the same.)" ;;
  esac
}

# Icon themes notice new icons by the theme folder's time. (The entry names no file types, so no menu cache needs rebuilding.)
refresh() {
  if [ -d "$data/icons/hicolor" ]; then
    touch "$data/icons/hicolor"
  fi
}

case "${1:-}" in
  "") install_here ;;
  --uninstall) uninstall ;;
  -h | --help)
    echo "usage: ./install.sh [--uninstall]"
    echo "Installs Grillhouse for you alone (~/.local/bin, ~/.local/share/applications, ~/.local/share/icons); --uninstall removes it and keeps your save."
    ;;
  *)
    echo "install.sh: unknown argument \"$1\" (usage: ./install.sh [--uninstall])" >&2
    exit 2
    ;;
esac
