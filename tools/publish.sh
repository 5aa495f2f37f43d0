#!/usr/bin/env bash
# Makes the builds players download, in artifacts/:
#   CradleRow-<version>-linux-x64.tar.gz       trimmed, self-contained, single file
#   CradleRow-<version>-linux-x64-native.tar.gz natively compiled (needs clang and lld: apt-get install clang lld)
#   CradleRow-<version>-win-x64.zip            trimmed, self-contained, single file, a windowed program
#   CradleRow-<version>-osx-arm64.zip, -osx-x64.zip  trimmed, self-contained, single file, in CradleRow.app
# Native compilation needs the target system, so only the Linux build has a natively compiled variant.
# Usage: tools/publish.sh [rid...]   (default: all of them; rids: linux-x64 linux-x64-native win-x64 osx-arm64 osx-x64)
set -euo pipefail
cd "$(dirname "$0")/.."
root=$PWD
project=src/Cradle.Desktop/Cradle.Desktop.csproj
version=$(dotnet msbuild "$project" -getProperty:Version)
out="$root/artifacts"
targets=("$@")
[ ${#targets[@]} -eq 0 ] && targets=(linux-x64 linux-x64-native win-x64 osx-arm64 osx-x64)
mkdir -p "$out"

publish() { # rid, folder, extra properties...
    local rid=$1 dir=$2
    shift 2
    rm -rf "$dir"
    dotnet publish "$project" -c Release -r "$rid" --self-contained -m:4 -o "$dir" \
        -p:DebugType=none -p:GenerateDocumentationFile=false "$@"
    rm -f "$dir"/*.pdb "$dir"/*.dbg
    cp assets/fonts/Quicksand-OFL.txt assets/licences/raylib.txt "$dir/" 2>/dev/null || true
}

trimmed=(-p:PublishTrimmed=true -p:PublishSingleFile=true -p:PublishReadyToRun=true)

for target in "${targets[@]}"; do
    name="CradleRow-$version-$target"
    stage="$out/stage/$name"
    case "$target" in
    linux-x64 | linux-x64-native)
        if [ "$target" = linux-x64 ]; then publish linux-x64 "$stage" "${trimmed[@]}"
        else publish linux-x64 "$stage" -p:PublishAot=true; fi
        cp packaging/CradleRow.desktop packaging/install-desktop-entry.sh "$stage/"
        chmod +x "$stage/install-desktop-entry.sh" "$stage/CradleRow"
        tar -C "$out/stage" -czf "$out/$name.tar.gz" "$name"
        ;;
    win-x64)
        publish win-x64 "$stage" "${trimmed[@]}"
        (cd "$out/stage" && rm -f "$out/$name.zip" && zip -qr "$out/$name.zip" "$name")
        ;;
    osx-arm64 | osx-x64)
        publish "$target" "$stage.publish" "${trimmed[@]}"
        app="$stage/Cradle Row.app"
        rm -rf "$stage" && mkdir -p "$app/Contents/MacOS" "$app/Contents/Resources"
        cp -R "$stage.publish/." "$app/Contents/MacOS/"
        cp assets/icon/CradleRow.icns "$app/Contents/Resources/"
        sed "s|@VERSION@|$version|g" packaging/Info.plist > "$app/Contents/Info.plist"
        rm -rf "$stage.publish"
        (cd "$out/stage" && rm -f "$out/$name.zip" && zip -qry "$out/$name.zip" "$name")
        ;;
    *) echo "unknown target '$target'" >&2; exit 2 ;;
    esac
    echo "$out/$(ls "$out" | grep -F "$name." | head -1)"
done
ls -l "$out"/*.tar.gz "$out"/*.zip 2>/dev/null || true
