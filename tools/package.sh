#!/usr/bin/env bash
# Makes the downloads players unpack and run: self-contained ReadyToRun builds, no .NET SDK needed.
# Usage: tools/package.sh [RID...]   (default: linux-x64 win-x64 osx-arm64 osx-x64)
# Writes dist/sward-<version>-<rid>.tar.gz (.zip for Windows) and prints one size line per archive.
set -euo pipefail
cd "$(dirname "$0")/.."
root=$(pwd)

rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64 osx-x64)
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props | head -n 1)
[ -n "$version" ] || { echo "package: no <Version> in Directory.Build.props" >&2; exit 1; }

mkdir -p dist
stage=$(mktemp -d)
trap 'rm -rf "$stage"' EXIT

publish() { # rid, output folder
    dotnet publish src/Sward.Desktop -c Release -r "$1" --self-contained true \
        -p:PublishReadyToRun=true -p:Version="$version" -o "$2" -v quiet -nologo >"$stage/publish-$1.log" 2>&1 \
        || { tail -n 30 "$stage/publish-$1.log" >&2; echo "package: publish for $1 failed" >&2; exit 1; }
}

notices() { # folder
    cp LICENSE THIRD-PARTY-NOTICES "$1/"
    cp assets/Fonts/LICENSE "$1/FONTS-LICENSE"
}

for rid in "${rids[@]}"; do
    name="sward-$version-$rid"
    top="$stage/$rid/$name"
    mkdir -p "$top"
    case "$rid" in
        linux-*)
            publish "$rid" "$top"
            cp assets/AppIcon/sward.png "$top/sward.png"
            cp packaging/linux/sward.desktop packaging/linux/install-desktop-entry.sh "$top/"
            chmod +x "$top/Sward" "$top/install-desktop-entry.sh"
            notices "$top"
            archive="dist/$name.tar.gz"
            tar -C "$stage/$rid" -czf "$archive" "$name"
            ;;
        win-*)
            publish "$rid" "$top"
            notices "$top"
            archive="dist/$name.zip"
            rm -f "$archive"
            (cd "$stage/$rid" && zip -qr "$root/$archive" "$name")
            ;;
        osx-*)
            app="$top/Sward.app/Contents"
            publish "$rid" "$app/MacOS"
            mkdir -p "$app/Resources"
            cp assets/AppIcon/sward.icns "$app/Resources/sward.icns"
            sed "s/@VERSION@/$version/g" packaging/macos/Info.plist >"$app/Info.plist"
            chmod +x "$app/MacOS/Sward"
            notices "$top"
            archive="dist/$name.tar.gz"
            tar -C "$stage/$rid" -czf "$archive" "$name"
            ;;
        *) echo "package: no layout for $rid" >&2; exit 1 ;;
    esac
    bytes=$(stat -c %s "$archive")
    echo "package $archive size_mb=$(awk "BEGIN { printf \"%.1f\", $bytes / 1048576 }")"
done
