#!/usr/bin/env bash
# Draws the README's and the handbook's pictures again from the app as it draws now. Needs ImageMagick with WebP.
# Usage: tools/pictures.sh   (from anywhere; takes about half a minute)
set -euo pipefail
source "$(dirname "$0")/environment.sh"
cd "$root"
work=artifacts/pictures
rm -rf "$work"
mkdir -p "$work"
build tools/dev

layers=(Skin Muscular Skeletal Circulatory Nervous Respiratory Digestive Genitals Immune)

# The body with three layers and their labels, as the README shows it.
cat >"$work/body.play" <<'EOF'
language en
open BodyScene
wait 3
tap Gear
wait 0.4
tap "Labels button"
wait 0.2
tap Gear
wait 0.6
tap "Skeletal button"
wait 2
hold "Circulatory button" 0.8
wait 1
hold "Respiratory button" 0.8
wait 2
wheel 50%,30% 6
wait 1
drag 85%,55% by 0,260 in 0.8
wait 3
screenshot body
EOF

# Each layer alone, labels off, in a square window large enough for the handbook, where the buttons stand clear of the
# figure and the shelf lies below its feet.
{
  echo "language en"
  echo "open BodyScene"
  echo "wait 3"
  for layer in "${layers[@]}"; do
    printf 'tap "%s button"\nwait 3.5\nscreenshot %s\n' "$layer" "$layer"
  done
} >"$work/figures.play"

./dev run "$work/body.play" --size 1600x900 --out "$work/shots" >"$work/body.log" &
./dev run "$work/figures.play" --size 1600x1600 --out "$work/shots" >"$work/figures.log" &
scenes=(Stomach Tooth SmallIntestine LargeIntestine Urinary Heart Lungs BloodVessel LymphNode AttackSite HandWashing Hand Skin
  Nose Ear Eye Brain)
./dev shot "Scene Dashboard" "$work/tile-00.png" --size 1280x800 --seconds 8 --language en &
for i in "${!scenes[@]}"; do
  ./dev shot "${scenes[$i]}" "$(printf '%s/tile-%02d.png' "$work" $((i + 1)))" --size 1280x800 --seconds 3 --language en &
  (((i + 1) % 4 == 0)) && wait
done
wait
figures=$work/shots/figures
for shot in shots/body/body "${layers[@]/#/shots/figures/}" tile-{00..17}; do
  [ -f "$work/$shot.png" ] || { echo "Not drawn: $work/$shot.png; see $work/*.log" >&2; exit 1; }
done

cp "$work/shots/body/body.png" docs/pictures/body.png
montage "$work"/tile-*.png -resize 566x356^ -gravity center -extent 566x356 -tile 3x6 -geometry +0+0 -depth 8 -define png:exclude-chunks=date,time docs/pictures/screens.png

# The figure and its markers stand in this box of the large window, from the top to the floor: x, y, width, height.
box=(396 0 808 1424)
# The backdrop's colour beside the figure.
backdrop() { convert "$figures/$1.png" -format "%[pixel:p{$((box[0] + 10)),$((box[1] + 700))}]" info:; }
# The box, with the backdrop's outer bands in its top corners painted over in that colour.
figure() {
  convert "$figures/$1.png" -crop "${box[2]}x${box[3]}+${box[0]}+${box[1]}" +repage -fuzz 6% -fill "$(backdrop "$1")" \
    -draw "color 0,0 floodfill" -draw "color $((box[2] - 1)),0 floodfill" "${@:2}"
}
# The whole figure, WxH, standing at the bottom, with the backdrop above its head.
standing() { figure "$1" -resize "${2%x*}x" -background "$(backdrop "$1")" -gravity south -extent "$2" "$3"; }
# Only the backdrop runs down the box's sides; otherwise the figure has moved, and the box with it.
for layer in "${layers[@]}"; do
  for x in $((box[0] + 1)) $((box[0] + box[2] - 2)); do
    spread=$(convert "$figures/$layer.png" -crop "1x$((box[3] - 100))+$x+$((box[1] + 50))" +repage -colorspace gray -format '%[fx:standard_deviation]' info:)
    awk -v s="$spread" 'BEGIN { exit !(s > 0.02) }' && echo "The $layer layer reaches over x=$x: move the box in $0" >&2
  done
done
tiles=()
for layer in "${layers[@]}"; do
  standing "$layer" 420x904 "$work/layer-$layer.png"
  tiles+=("$work/layer-$layer.png")
done
convert "${tiles[@]}" +append -alpha off -depth 8 -define png:compression-level=9 -define png:exclude-chunks=date,time docs/pictures/layers.png

# A handbook picture: the whole figure or a box in the figure's frame, on a rounded card of the chapter's colour.
card() {
  local name=$1 layer=$2 colour=$3 crop=$4 width=$5 height=$6 border=14
  if [ "$crop" = whole ]; then
    standing "$layer" "$((width - 2 * border))x$((height - 2 * border))" "$work/inner.png"
  else
    figure "$layer" -crop "$crop" +repage -resize "$((width - 2 * border))x$((height - 2 * border))^" -gravity center \
      -extent "$((width - 2 * border))x$((height - 2 * border))" "$work/inner.png"
  fi
  convert -size "${width}x${height}" xc:none -fill "$colour" -draw "roundrectangle 0,0 $((width - 1)),$((height - 1)) 24,24" \
    \( "$work/inner.png" \( +clone -alpha extract -fill black -colorize 100 -fill white \
    -draw "roundrectangle 0,0 $((width - 2 * border - 1)),$((height - 2 * border - 1)) 14,14" \) -alpha off -compose copy-opacity -composite \) \
    -gravity center -compose over -composite -quality 80 "content/handbook/anatomo/$name.webp"
}
card skin Skin '#a6e0e3' whole 500 1000
card skeletal Skeletal '#bfe4e1' whole 500 1000
card muscular Muscular '#fad9c4' whole 500 1000
card circulatory Circulatory '#fbcdd1' whole 500 1000
card nervous Nervous '#ffeaa8' whole 500 1000
card respiratory Respiratory '#cee4f6' 617x1075+106+32 500 870
card digestive Digestive '#fdeac1' 596x1299+119+32 500 1090
card immune Immune '#d6edbc' 745x1330+32+32 500 893
card urogenital Genitals '#e2d6f3' 570x782+110+380 500 685
card senses Skin '#ffd970' 319x414+245+32 500 648

# The cover: the same child five times.
cover=()
for layer in Skin Muscular Skeletal Circulatory Nervous; do
  figure "$layer" -resize x480 "$work/cover-$layer.png"
  cover+=("$work/cover-$layer.png")
done
convert -size 1400x560 xc:none -fill '#77cedc' -draw "roundrectangle 0,0 1399,559 28,28" \
  \( "${cover[@]}" -background none -splice 12x0 +append -chop 12x0 \) -gravity center -compose over -composite \
  -quality 80 content/handbook/anatomo/cover.webp
echo "Drawn: docs/pictures/*.png and content/handbook/anatomo/*.webp"
