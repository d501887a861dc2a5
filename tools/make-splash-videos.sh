#!/usr/bin/env bash
# Makes the three publisher title cards the splash scene plays (quorvane.mp4, sintrel.mp4,
# parlow.mp4): three seconds each, a name fading in and out over a dark vignette, 1280x720 at
# 30 frames a second, silent, encoded small. Needs ffmpeg with drawtext and the DejaVu fonts.
set -euo pipefail

out="${1:-$(dirname "$0")/../src/Hushmoor.Desktop/Videos}"
font=/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf
small=/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf
mkdir -p "$out"

card() {
    local file="$1" name="$2" tagline="$3" colour="$4"
    local fade="alpha='if(lt(t,0.6),t/0.6,if(gt(t,2.3),max(0,(3-t)/0.7),1))'"
    ffmpeg -nostdin -loglevel error -y \
        -f lavfi -i "color=c=0x050508:s=1280x720:r=30:d=3" \
        -vf "vignette=PI/4,drawtext=fontfile=${font}:text='${name}':fontsize=96:fontcolor=${colour}:x=(w-text_w)/2:y=(h-text_h)/2-30:${fade},drawtext=fontfile=${small}:text='${tagline}':fontsize=32:fontcolor=0xb0b0b0:x=(w-text_w)/2:y=(h/2)+60:${fade},format=yuv420p" \
        -c:v libx264 -preset veryslow -crf 30 -tune stillimage -movflags +faststart -an "$out/$file"
}

card quorvane.mp4 "QUORVANE" "games from the edge of the moor" 0xd8c9a8
card sintrel.mp4 "SINTREL" "interactive" 0x9fc7d8
card parlow.mp4 "PARLOW" "studio" 0xc86a5a
ls -l "$out"
